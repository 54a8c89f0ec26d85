using static Layouts;

/// <summary>A portrait and its words on a sheet that is as high as the words need.</summary>
public sealed class SpeechBox : Component
{
    public required SlicedSprite sheet;
    public required SceneObject speaker;
    public required Sprite portrait;
    public required Label text;

    private const float Width = 596;
    private const float LeastHeight = 124;
    private const float TextWidth = 404;
    private const float TextMargin = 26;
    private const float DiscWidth = 136;
    private const float DiscMargin = 14;
    private const float HalfLip = 0.05f;

    /// <summary>In layout pixels, shadow aside.</summary>
    public float Height => sheet.Size.Y - 2 * ShadowMargin;

    /// <summary>The host speaks from the left.</summary>
    public static SpeechBox OfHost() => Build("host", "img_host", Palette.Ice, side: -1);

    /// <summary>An opponent speaks from the right.</summary>
    public static SpeechBox OfOpponent() => Build("opponent", "img_vellmore", Palette.Gold, side: 1);

    public void Say(string words)
    {
        text.Text = words;
        var height = MathF.Max(LeastHeight, text.TextSize.Y + 2 * TextMargin);
        sheet.Size = new Vector2(Width, height) + new Vector2(2 * ShadowMargin);
        speaker.Scaled(MathF.Min(1, (height - 2 * DiscMargin) / DiscWidth));
    }

    private static SpeechBox Build(string name, string image, Color disc, int side)
    {
        var box = Blank<SpeechBox>();
        Group(name, at: default,
            box,
            box.sheet = Sliced("speech", Width, LeastHeight),
            box.speaker = Group("speaker", at: (side * 3.75f, HalfLip),
                Picture("circle", width: DiscWidth).Tinted(disc),
                box.portrait = Picture(image, width: 112).Named("portrait")),
            box.text = Body(at: (side * -1.25f, HalfLip), size: 34, width: TextWidth));

        // The lessons break their own lines; one that is too long shrinks the text.
        box.text.Wraps = false;
        return box;
    }
}
