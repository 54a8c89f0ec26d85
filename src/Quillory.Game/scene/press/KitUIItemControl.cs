/// <summary>A component that follows the presses of an item while it is enabled.</summary>
public abstract class KitUIItemControl : Component
{
    /// <summary>The item on the control's own object, unless the layout names another.</summary>
    public KitUIItem? uiItem;

    /// <summary>Stays down when the finger slides off, until it is lifted.</summary>
    public bool useOnReleaseInsteadOfOnUp;

    private KitUIItem? followed;

    public bool UseOnReleaseInsteadOfOnUp => useOnReleaseInsteadOfOnUp;

    /// <summary>Takes effect when the control is next enabled.</summary>
    public void InternalSetUseOnReleaseInsteadOfOnUp(bool state) => useOnReleaseInsteadOfOnUp = state;

    public abstract void ButtonDown();

    public abstract void ButtonUp();

    protected virtual bool FollowsEndOfPress => true;

    protected override void OnEnable()
    {
        followed = uiItem ??= Get<KitUIItem>();
        if (followed is null)
            return;

        followed.OnDown += ButtonDown;
        if (!FollowsEndOfPress)
            return;
        if (UseOnReleaseInsteadOfOnUp)
            followed.OnRelease += ButtonUp;
        else
            followed.OnUp += ButtonUp;
    }

    protected override void OnDisable()
    {
        if (followed is null)
            return;

        followed.OnDown -= ButtonDown;
        followed.OnUp -= ButtonUp;
        followed.OnRelease -= ButtonUp;
    }
}
