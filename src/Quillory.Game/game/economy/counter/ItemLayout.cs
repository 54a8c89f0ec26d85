using System.Globalization;
using static Layouts;

public static class ItemLayout
{
    /// <summary>
    /// A square button that is named after its wallet item. Beside its "face" it has the two badges and a hidden
    /// cover, "hover", for while the item cannot be used.
    /// </summary>
    public static Item SquareButton(string id, int price, (float X, float Y) at, string onClick) =>
        PictureButton("button_square", at, onClick, Picture($"icon_{id}_get", at: (0, 0.06f), width: 72).Named("icon"))
            .Named(id)
            .With(Picture("button_square").Tinted(Palette.Midnight.WithAlpha(0.7f)).Named("hover").Hidden())
            .WithBadges(price, countAt: (0.76f, 0.76f), priceAt: (0, -1));

    /// <summary>Makes any button an item: adds the children "itemcountbg" and "itemcoinbg".</summary>
    public static Item WithBadges(
        this SceneObject button, int price, (float X, float Y) countAt, (float X, float Y) priceAt)
    {
        var item = Blank<Item>();
        return button.With(
                item.itemcountbg = Badge("0", countAt).Named("itemcountbg").Bind(out item.itemCountText).Hidden(),
                item.itemcoinbg = PricePill(price.ToString(CultureInfo.InvariantCulture), priceAt)
                    .Named("itemcoinbg").Bind(out item.itemCoinText))
            .Add(item);
    }
}
