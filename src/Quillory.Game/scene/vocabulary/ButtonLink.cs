/// <summary>
/// Fits a button into its surroundings: it finds who handles the click, and inside a scroll area lets a drag scroll.
/// Both are looked up at the press, because pooled rows move from one place to another.
/// </summary>
public sealed class ButtonLink(KitUIItem item) : Component
{
    /// <summary>Switched off, a drag from the button leaves the list around it where it is.</summary>
    public bool JoinsScrollArea { get; set; } = true;

    /// <summary>The nearest object, from the button up, that has the click's method; null when it is missing.</summary>
    public SceneObject? FindReceiver()
    {
        var candidate = Object;
        while (candidate is not null && !Messages.HasReceiver(candidate, item.SendMessageOnClickMethodName, item))
            candidate = candidate.Parent;
        return candidate;
    }

    protected override void OnWake()
    {
        item.Pressing += JoinScrollArea;

        // Sent to the button itself, a click that nobody handles is an error in the log instead of silence.
        item.OnClick += () => item.sendMessageTarget = FindReceiver() ?? Object;
    }

    private void JoinScrollArea()
    {
        var scrolls = JoinsScrollArea && Object.GetAbove<KitUIScrollableArea>() is not null;
        (item.isChildOfAnotherUIItem, item.isHoverEnabled) = (scrolls, !scrolls);
    }
}
