/*
 * Builds one scene that mixes overlap, masks, textures, sliced sprites, text, rotation and
 * transparency, for comparing renderers. Build lays the pieces out through Place and gives
 * Reporter the text field and the label that it reads and writes.
 */
namespace Quillory.WindowProbe;

/// <summary>A little of all that the renderer must get right. Places are layout pixels from the upper left.</summary>
internal static class ProbeScene
{
    private static readonly Color Ink = Color.FromHex(0x560E0A);

    public static SceneObject Build()
    {
        // Made ahead of the tree because Reporter must hold the same two objects that are placed
        // further down.
        var field = new TextInput(480, 72, 34, Ink);
        var echo = new Label("", 44, Color.White);
        return new SceneObject("probe").With(
            new Camera { IsMain = true, Background = Color.Black },
            new Reporter(field, echo),
            Place(320, 568, z: 9, new Sprite("sky", 640, 1136)),

            // The nearer square comes first in the tree, and the mask cuts a square down to its middle.
            Place(100, 100, z: 1, Square(new Color(1, 0, 0))),
            Place(150, 150, z: 2, Square(new Color(0, 1, 0))),
            Place(320, 120, z: 1, ClipMask.OfPixels(40, 40), Square(new Color(1, 1, 0))),
            Place(520, 120, z: 1, Stripes()),

            Place(320, 480, z: 3, new SlicedSprite("panel", 560, 400)),
            Place(320, 350, z: 1, new Label("Swap <color=#2672D1>letters</color> 단어", 48, Ink)),
            Place(320, 420, z: 1, new Label("Small print stays sharp in any window.", 22, Ink)),
            Place(320, 500, z: 1, new SlicedSprite("field", 480, 72), field),
            Place(320, 600, z: 1, new SlicedSprite("button_go", 280, 88), new Label("Play", 40, Color.White)),
            Place(200, 900, z: 2, new Sprite("wheel_disc", 320, 320)).Turned(20),
            Place(340, 900, z: 1, new Sprite("tile") { Color = Color.White.WithAlpha(0.5f) }),
            Place(500, 860, z: 1, new Sprite("wheel_disc", 80, 80)),
            Place(500, 960, z: 1, new Sprite("icon_coin")),
            Place(320, 1090, z: 1, echo));
    }

    /// <summary>
    /// Moves the origin to the middle of the layout and turns y upwards: on a layout 640 wide, x =
    /// 320 becomes 0. A smaller z is nearer.
    /// </summary>
    private static SceneObject Place(float x, float y, float z, params ReadOnlySpan<Entity?> pieces) =>
        new SceneObject("piece")
            .At(Units.FromPixels(x - Screen.LayoutWidth / 2), Units.FromPixels(Screen.LayoutHeight / 2 - y), z)
            .With(pieces);

    private static MeshView Square(Color color) =>
        MeshView.Rectangle(Units.FromPixels(100), Units.FromPixels(100), color);

    private static MeshView Stripes()
    {
        var stripes = Square(Color.White);
        // The second texel is red with an alpha of 0, so red in the stripes would mean that the
        // alpha was ignored.
        stripes.Material.Texture = new Texture(2, 1, [new(255, 200, 61), new(255, 0, 0, 0)]) { Repeats = true };
        // Half of a texture two texels wide is one texel, which swaps the stripes and needs
        // Repeats to wrap round.
        stripes.Material.TextureOffset = new Vector2(0.5f, 0);
        return stripes;
    }
}
