public static partial class Layouts
{
    /// <summary>The game's name on letter blocks that lean this way and that.</summary>
    public static SceneObject Logo((float X, float Y) at)
    {
        const float Pitch = 70;
        const float Bob = 5;
        const float LeanDegrees = 4;

        var name = App.ProductName.ToUpperInvariant();
        var logo = Group("logo", at);
        foreach (var (index, letter) in name.Index())
        {
            // Even letters sit 5 pixels up and odd ones 5 down, each turned 4 degrees the opposite
            // way to its neighbours.
            var side = index % 2 == 0 ? 1 : -1;
            // Centres the row for a name of any length: five letters land at -140, -70, 0, 70 and
            // 140 pixels.
            var place = Pixels((index - (name.Length - 1) / 2f) * Pitch, side * Bob);
            logo.With(Group("block", place,
                Picture("tile", width: 78).Tinted(index == 0 ? Palette.Ice : Color.White),
                Title(letter.ToString(), Pixels(0, 3), size: 44).Tinted(Palette.Midnight)).Turned(side * LeanDegrees));
        }

        return logo;
    }
}
