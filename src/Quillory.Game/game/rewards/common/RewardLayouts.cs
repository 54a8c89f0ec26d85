using static Layouts;

/// <summary>More words for layouts: the light, the confetti and the frames of the game's moments of reward.</summary>
public static class RewardLayouts
{
    /// <summary>The width that handlers give a <see cref="PrizePanel"/>, in its own measure.</summary>
    public const float PrizePanelWidth = 420;

    public const float AboveConfetti = 6;

    private static readonly Vector2 PrizePanelUnit = new(1.28f, 1.35f);
    private static readonly Color Amber = Color.FromHex(0xFFA726);

    public static string IconOf(string item) => $"icon_{item}_get";

    /// <summary>Slowly turning rays in a halo, to put behind a prize.</summary>
    public static SceneObject Sunburst((float X, float Y) at, float width) =>
        Group("sunburst", at,
            Picture("rays", width: width).Tinted(Palette.Gold.WithAlpha(0.8f)).Holding(new Turning(14)),
            Halo(at: default, width * 0.85f));

    /// <summary>A burst of sparks, for the moment in which a prize lands.</summary>
    public static ParticleEffect Sparks((float X, float Y) at = default) =>
        Group("sparks", at).Nearer(2).Add(new ParticleEffect("spark")
        {
            Burst = 18,
            Speed = (3, 8),
            Drag = 3,
            Width = (0.45f, 0.9f),
            Colors = [Palette.Gold, Amber, Color.White],
        });

    /// <summary>A few sparks that keep twinkling over a square of that many units.</summary>
    public static ParticleEffect Glitter((float X, float Y) at, float side) =>
        Group("glitter", at).Nearer(2).Add(new ParticleEffect("spark")
        {
            PlaysOnEnable = true,
            Rate = 5,
            Area = new Vector2(side),
            Speed = (0, 0.3f),
            Width = (0.4f, 0.8f),
            Colors = [Color.White, Color.White, Palette.Gold],
        });

    /// <summary>A fountain of confetti. What it should not cover is lifted by <see cref="AboveConfetti"/>.</summary>
    public static ParticleEffect Confetti((float X, float Y) at, int pieces = 90) =>
        Group("confetti", at).Nearer(AboveConfetti - 1).Add(new ParticleEffect("confetti")
        {
            Burst = pieces,
            Area = new Vector2(4, 0.5f),
            Direction = (20, 160),
            Speed = (4, 17),
            Gravity = 8,
            Drag = 2,
            Lifetime = (1.6f, 2.8f),
            Width = (0.22f, 0.36f),
            Spin = (-420, 420),
            EndScale = 0.8f,
            Colors =
            [
                Palette.Gold, Color.FromHex(0xE2444A), Color.FromHex(0x6BDB4B),
                Color.FromHex(0x4AA6F5), Color.FromHex(0xBD3ADE), Color.White,
            ],
        });

    /// <summary>A panel whose size its handler sets for each prize.</summary>
    public static SlicedSprite PrizePanel() =>
        Group("panel", at: (0, -0.25f))
            .Add(new SlicedSprite("panel", PrizePanelWidth, 410) { SizeUnit = PrizePanelUnit });

    /// <summary>A title that carries its ribbon along when its handler moves it.</summary>
    public static Label RibbonTitle() =>
        LightText(size: 42, width: 430, height: 68).Named("title")
            .Holding(Group("ribbon", at: (0, -0.14f), new SlicedSprite("ribbon", 598, 116)).Nearer(-0.05f));

    /// <summary>Heavy text on a small dark bar, which is a child of the label.</summary>
    public static Label CountOnPill(string text, (float X, float Y) at, float width = 88) =>
        LightText(text, at, size: 34, width - 20).Named("count").Nearer(1.5f)
            .Holding(Sliced("rounded", width, height: 48).Tinted(Palette.Midnight).Nearer(-0.05f));
}
