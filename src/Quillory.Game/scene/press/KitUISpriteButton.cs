/// <summary>Swaps the sprite on its object while an item is pressed. An empty name changes nothing.</summary>
public sealed class KitUISpriteButton : KitUIItemControl
{
    public string? buttonDownSprite;
    public string? buttonUpSprite;

    private bool isDown;
    private Sprite? sprite;

    public void SetState()
    {
        if ((isDown ? buttonDownSprite : buttonUpSprite) is { Length: > 0 } name)
            sprite?.ImageName = name;
    }

    public override void ButtonDown()
    {
        isDown = true;
        SetState();
    }

    public override void ButtonUp()
    {
        isDown = false;
        SetState();
    }

    protected override void OnFirstFrame()
    {
        sprite = Get<Sprite>();
        SetState();
    }

    // A button that is hidden while held never hears the end of its press.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (isDown)
            ButtonUp();
    }
}
