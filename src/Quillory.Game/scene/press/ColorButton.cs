/// <summary>Recolours an object while a <see cref="KitButton"/> is held.</summary>
public sealed class ColorButton : Component
{
    public required KitButton button;
    public required SceneObject targetObject;
    public Color downColor = Color.White;
    public Color upColor = Color.White;
    public Color originalColor = Color.White;

    /// <summary>Goes back to the colour of the first frame instead of <see cref="upColor"/>.</summary>
    public bool upColorOriginal;

    /// <summary>Each press picks a new <see cref="downColor"/>.</summary>
    public bool randomColor;

    private static readonly Color[] colors =
        [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(0, 1, 1), new(1, 0, 1), new(1, 0.92156863f, 0.015686275f)];

    private Sprite? sprite;
    private SlicedSprite? slicedSprite;
    private Label? textMesh;
    private PlaneRoundSpotObject? roundSpot;
    private PlaneMeshObject? planeMesh;

    /// <summary>
    /// The first kind of component found in this order decides, even if the object has several.
    /// With none of them the field keeps its value.
    /// </summary>
    public void SetOriginalColor() =>
        originalColor = planeMesh?.color ?? roundSpot?.color ?? textMesh?.Color ?? slicedSprite?.Color ?? sprite?.Color
            ?? originalColor;

    /// <summary>
    /// Colours every kind that the target has and skips the missing ones. A round spot takes the
    /// colour for its centre and its edge alike.
    /// </summary>
    public void ChangeColor(Color color)
    {
        sprite?.Color = color;
        slicedSprite?.Color = color;
        textMesh?.Color = color;
        roundSpot?.color = color;
        planeMesh?.color = color;
    }

    public void OnMsgButtonDown(KitButton source)
    {
        // Picked before colouring, so downColor names the colour on show. The button also raises
        // this event when a held pointer slides back onto it, which picks again.
        PickDownColor();
        ChangeColor(downColor);
    }

    public void OnMsgButtonUp(KitButton source) => ChangeColor(upColorOriginal ? originalColor : upColor);

    protected override void OnWake()
    {
        // Paired with OnDestroy: the button may outlive this component, and would otherwise keep
        // it referenced and go on calling it.
        button.ButtonDownEvent += OnMsgButtonDown;
        button.ButtonUpEvent += OnMsgButtonUp;
        sprite = targetObject.Get<Sprite>();
        slicedSprite = targetObject.Get<SlicedSprite>();
        textMesh = targetObject.Get<Label>();
        roundSpot = targetObject.Get<PlaneRoundSpotObject>();
        planeMesh = targetObject.Get<PlaneMeshObject>();
        PickDownColor();
    }

    /// <summary>
    /// Has to follow OnWake, which finds the components that the colour is read from.
    /// </summary>
    protected override void OnFirstFrame() => SetOriginalColor();

    protected override void OnDestroy()
    {
        button.ButtonDownEvent -= OnMsgButtonDown;
        button.ButtonUpEvent -= OnMsgButtonUp;
    }

    private void PickDownColor()
    {
        // Without randomColor the configured downColor stays. The call from OnWake means that a
        // random one is in place before the first press.
        if (randomColor)
            downColor = colors[Dice.Range(0, colors.Length)];
    }
}
