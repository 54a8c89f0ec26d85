namespace Quillory.Backends;

/// <summary>The flat, light look that sets the desktop's dialogs apart from the game. In layout pixels.</summary>
public static class DialogLook
{
    public const float BodySize = 26;
    public const float SmallSize = 21;
    public const float ControlRadius = 12;

    public static readonly Color Paper = Color.FromHex(0xFCFCFD);
    public static readonly Color Well = Color.FromHex(0xE9ECF1);
    public static readonly Color Line = Color.FromHex(0xC3CAD5);
    public static readonly Color Ink = Color.FromHex(0x1D2433);
    public static readonly Color FaintInk = Color.FromHex(0x626C7E);
    public static readonly Color Accent = Color.FromHex(0x2563D9);
    public static readonly Color Alarm = Color.FromHex(0xC42B34);

    /// <summary>A rounded rectangle of one colour.</summary>
    public static SlicedSprite Plate(float width, float height, Color color, float radius = ControlRadius)
    {
        const float SpriteRadius = 20;
        const float SpriteMargin = 8;

        var scale = radius / SpriteRadius;
        var margins = 2 * SpriteMargin * scale;
        return new SlicedSprite("rounded", width + margins, height + margins) { Color = color, BorderScale = scale };
    }

    /// <summary>Wrapping text that starts at its object's position. It may come from anywhere: no tags.</summary>
    public static Label Writing(string text, float size, Color color, float width, float maxHeight) =>
        new(text, size, color)
        {
            Weight = FontWeight.Bold,
            Anchor = Anchor.MiddleLeft,
            Box = new Vector2(width, maxHeight),
            Wraps = true,
            ReadsTags = false,
        };

    /// <summary>An object at a place given in layout pixels.</summary>
    public static SceneObject Piece(string name, float x, float y, params ReadOnlySpan<Entity?> content) =>
        new SceneObject(name).At(Units.FromPixels(x), Units.FromPixels(y)).With(content);
}
