/// <summary>Tints sprites and labels while the item on its object is pressed.</summary>
public sealed class KitUIColorUpDown : Component
{
    /// <summary>What is tinted, unless <see cref="buttonSprite"/> is set; by default the own object.</summary>
    public SceneObject? target;

    /// <summary>
    /// When set, its object replaces `target` as soon as `SetColor` runs, even if the layout named
    /// another.
    /// </summary>
    public Sprite? buttonSprite;

    /// <summary>Also tints all below the target, each from its own colour.</summary>
    public bool isChildTween;

    public float tweenDuration = 0.2f;
    public Color upColor = Color.White;
    public Color downColor = Color.White;

    /// <summary>
    /// Filled by `SetColor`, at the latest on the first frame; while both lists are empty a press
    /// tints nothing.
    /// </summary>
    private readonly List<KitColorSprite> sprites = [];
    private readonly List<KitColorTextMesh> textMeshes = [];

    public Color UpColor
    {
        // Setting this only stores the colour. Elements keep the resting colour already noted for
        // them until `SetColor` runs again.
        get => upColor;
        set => upColor = value;
    }

    /// <summary>Notes the resting colours; for a new theme, the target takes <see cref="upColor"/> at once.</summary>
    public void SetColor(bool isChangeTheme)
    {
        target = buttonSprite?.Object ?? target ?? Object;
        sprites.Clear();
        textMeshes.Clear();
        List<SceneObject> members = isChildTween ? target.Tree(includeInactive: true) : [target];
        var elements = members.SelectMany(member => member.Components);
        foreach (var element in elements.OfType<Renderer>().Where(element => element is Sprite or Label))
        {
            // The target rests at `upColor` whatever it shows now, while a child rests at the
            // colour it has at this moment, so call this while no child is tinted.
            var isOnTarget = element.Object == target;
            if (isOnTarget && isChangeTheme)
                element.Color = upColor;

            var resting = isOnTarget ? upColor : element.Color;
            if (element is Label label)
                textMeshes.Add(new KitColorTextMesh(label, resting, label.BottomColor));
            else
                sprites.Add(new KitColorSprite((Sprite)element, resting));
        }
    }

    public void OnChangeTheme() => SetColor(isChangeTheme: true);

    public void OnDown(KitUIItem item) => Tint(isDown: true);

    public void OnUp(KitUIItem item) => Tint(isDown: false);

    protected override void OnFirstFrame() => SetColor(isChangeTheme: false);

    protected override void OnEnable()
    {
        Get<KitUIItem>()?.OnDownUIItem += OnDown;
        Get<KitUIItem>()?.OnUpUIItem += OnUp;
    }

    protected override void OnDisable()
    {
        if (Get<KitUIItem>() is not { } item)
            return;

        // Once detached, the item's release no longer arrives here, so a held press is ended by
        // hand below.
        item.OnDownUIItem -= OnDown;
        item.OnUpUIItem -= OnUp;
        if (item.isPressed)
            OnUp(item);
    }

    private void Tint(bool isDown)
    {
        foreach (var (sprite, resting) in sprites)
            Tint(sprite, resting, isDown);

        foreach (var (label, resting, restingBottom) in textMeshes)
        {
            // This must come before the bottom colour's tween, because it kills the tweens bound
            // to the label and would stop that one too.
            Tint(label, resting, isDown);
            if (restingBottom is not { } bottom)
                continue;
            Tweens.To(
                () => label.BottomColor ?? bottom, color => label.BottomColor = color,
                isDown ? downColor * bottom : bottom, tweenDuration).WithTarget(label);
        }
    }

    private void Tint(Renderer element, Color resting, bool isDown)
    {
        // The target takes `downColor` itself; a child is multiplied by it, so a channel resting
        // at 0.8 under a `downColor` of 0.5 goes to 0.4.
        var pressed = element.Object == target ? downColor : downColor * resting;
        // A quick release would otherwise leave the press tween running against the new one.
        Tweens.Kill(element);
        element.ColorTo(isDown ? pressed : resting, tweenDuration);
    }

    private readonly record struct KitColorSprite(Sprite kitSprite, Color upColor);

    /// <summary>
    /// `upBottomColor` is null for a label without a bottom colour, and `Tint` then leaves that
    /// part alone.
    /// </summary>
    private readonly record struct KitColorTextMesh(Label kitTextMesh, Color upColor, Color? upBottomColor);
}
