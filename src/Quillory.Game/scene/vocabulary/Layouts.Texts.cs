using static Palette;

// No text leaves its box: it wraps if it may, and then shrinks.
public static partial class Layouts
{
    /// <summary>The pixels that 1 stands for in the game's size tags; 5.5 there is running text.</summary>
    public const float SizeTagPixels = 5.5f;

    private const float TextWidth = 440;

    /// <summary>Heavy dark text for a panel: headings, names and numbers.</summary>
    public static Label Title(
        string text = "", (float X, float Y) at = default, float size = 36, float width = TextWidth) =>
        Put("title", at, new Label(text, size, Ink) { Box = new Vector2(width, 0), SizeTagUnit = SizeTagPixels });

    /// <summary>Running text for a panel. With a height of 0 it takes as many lines as it needs.</summary>
    public static Label Body(
        string text = "", (float X, float Y) at = default,
        float size = 30, float width = TextWidth, float height = 0) =>
        Put("text", at, new Label(text, size, Ink)
        {
            Weight = FontWeight.Bold,
            Wraps = true,
            Box = new Vector2(width, height),
            SizeTagUnit = SizeTagPixels,
        });

    /// <summary>Heavy white text for the sky, the backdrop and coloured faces.</summary>
    public static Label LightText(
        string text = "", (float X, float Y) at = default,
        float size = 36, float width = TextWidth, float height = 0) =>
        Put("text", at, new Label(text, size, Color.White)
        {
            Shadow = TextShadow,
            Box = new Vector2(width, height),
            SizeTagUnit = SizeTagPixels,
        });

    public static TextInput TextField(string placeholder, (float X, float Y) at, float width = TextWidth)
    {
        const float Height = 72;

        var input = new TextInput(width, Height, fontSize: 30, Ink) { Placeholder = placeholder };
        return Sliced("field", width, Height, at).Object.Add(input);
    }

    /// <summary>A count on a red dot.</summary>
    public static SceneObject Badge(string text, (float X, float Y) at) =>
        Picture("badge", at).Object.With(LightText(text, size: 22, width: 29));

    /// <summary>A coin and a price on a small dark bar.</summary>
    public static SceneObject PricePill(string price, (float X, float Y) at) =>
        Sliced("pill", width: 94, height: 34, at).Named("price").Object.With(
            Picture("icon_coin", Pixels(-30, 0), width: 28),
            LightText(price, Pixels(13, 0), size: 22, width: 52));

    /// <summary>The coin counter's look, in the top right corner, with the parts "coin", "count" and "shop".</summary>
    public static SceneObject CoinBar(string onClickShop) =>
        Group("coins", at: (3.6f, TopRow),
            // Opaque, because a popup's counter lies right over the scene's; the rim sets it off from the backdrop.
            Sliced("rounded", width: 172, height: 50).Tinted(SkyBlue),
            Sliced("rounded", width: 168, height: 46).Tinted(Midnight),
            Picture("icon_coin", Pixels(-78, 0), width: 62).Named("coin"),
            LightText("0", Pixels(-1, 0), size: 30, width: 88).Named("count"),
            Button(width: 64, height: 72, Pixels(72, 0), onClickShop,
                Sliced("btn_green_on", width: 46, height: 50),
                Picture("glyph_plus", Pixels(0, 2), width: 26)).Named("shop"));
}
