/// <summary>Keeps an icon and the text after it centred as a pair, whatever the text becomes.</summary>
/// <param name="iconRoom">The pixels of the icon and the gap behind it.</param>
public sealed class IconBesideText(Sprite icon, Label text, float iconRoom) : Component
{
    protected override void OnLateFrame()
    {
        var room = icon.IsRunning ? iconRoom : 0;
        MoveTo(text, room / 2);
        MoveTo(icon, (icon.Size.X - room - text.TextSize.X) / 2);
    }

    private static void MoveTo(Component piece, float pixels) =>
        piece.Transform.LocalPosition = piece.Transform.LocalPosition with { X = Units.FromPixels(pixels) };
}
