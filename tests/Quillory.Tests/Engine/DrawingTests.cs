/*
 * Checks the drawing of meshes, textures, labels and particles inside an engine run without a
 * window. Scenes are built in code, drawn or advanced by the player, and then judged by colours,
 * measured sizes or vertex counts. The two tests of textures and of picture decoding need no run
 * at all.
 */
namespace Quillory.Tests;

public class DrawingTests
{
    [Fact]
    public void DepthMasksProgressAndCamerasDecideWhatShows() => GameRun.Once(StartMode.Engine, player =>
    {
        var (red, green, blue) = (new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1));
        var camera = new Camera { Depth = 1 };
        var bar = MeshView.Rectangle(8, 1, blue);
        bar.Material.SetFloat("_Progress", 0.25f);
        // Half-clear red covers x from -1 to 1 in front of green, which its mask cuts to x from -3
        // to 0. The bar is 8 wide from -4 and a quarter full, so its blue ends at -2, between the
        // two points checked.
        new SceneObject("top").With(
            new SceneObject("cam").With(camera),
            new SceneObject("near").At(0, 0, -1).With(MeshView.Rectangle(2, 2, red.WithAlpha(0.5f))),
            new SceneObject("far").With(new ClipMask(new Rect(-3, -3, 3, 6)), MeshView.Rectangle(6, 6, green)),
            new SceneObject("bar").At(0, 5).With(bar)).Spawn();
        // This camera has the lower depth and is drawn first, so its white shows wherever the
        // other camera draws nothing.
        new SceneObject("cam").With(new Camera { Background = Color.White }).Spawn();

        var picture = Pictures.Decode(player.Render(0.5f).EncodePng())!;
        Assert.Equal(new Color32(128, 127, 0), At(-0.5f, 0));
        Assert.Equal((Color32)green, At(-2, 0));
        Assert.Equal((Color32)Color.White, At(2, 0));
        Assert.Equal((Color32)blue, At(-2.2f, 5));
        Assert.Equal((Color32)Color.White, At(-1.8f, 5));

        // The capture holds what this one camera sees, so the place that was white is now empty.
        // The local function reads the variable afresh, so it now looks into this picture.
        picture = camera.Capture(225, 400);
        Assert.Equal((Color32)green, At(-2, 0));
        Assert.Equal(default, At(2, 0));
        Assert.Null(Pictures.Decode([0x89, 1, 2, 3]));

        Color32 At(float x, float y) => Player.ColorAt(picture, camera.WorldToScreen(new Vector3(x, y, 0)));
    });

    // A glyph page keeps a byte a pixel, and draws as white covered that far.
    [Fact]
    public void ATextureOfCoverageIsWhiteAsFarAsItCovers()
    {
        var texture = Texture.OfCoverage(2, 1);
        (texture.Coverage![0], texture.Coverage[1]) = (255, 51);
        // Across two pixels, 0.25 and 0.75 are their centres, so neither sample mixes in the
        // other.
        Assert.Equal(new Color32(255, 255, 255, 255), texture.Sample(new Vector2(0.25f, 0.5f)));
        Assert.Equal(new Color32(255, 255, 255, 51), texture.Sample(new Vector2(0.75f, 0.5f)));
        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
    }

    [Fact]
    public void APictureThatUnpacksToMoreThanItsSizeIsRefused()
    {
        // A PNG starts with 8 bytes of signature and a header chunk of 25: length, type, 13 bytes
        // of data and checksum.
        const int HeaderLength = 33;

        var (dot, sheet) = (new Texture(1, 1).EncodePng(), new Texture(512, 512).EncodePng());
        Assert.NotNull(Pictures.Decode(sheet));
        // The header claims a single pixel while the data unpacks to 512 by 512. The sheet alone
        // decodes, so it is the mismatch that is refused.
        Assert.Null(Pictures.Decode([.. dot[..HeaderLength], .. sheet[HeaderLength..]]));
    }

    [Fact]
    public void LabelsWrapShrinkAndCutToStayInTheirBox() => GameRun.Once(StartMode.Engine, player =>
    {
        var box = new Vector2(300, 100);
        var stage = new SceneObject("stage").With(
            new SceneObject("cam").With(new Camera()), new Sprite("sky", 640, 1136)).Spawn();
        var plain = Add("Short", wraps: false);
        var shrunk = Add("A line that is too long", wraps: false);
        var wrapped = Add("A <color=#25BD2BFF>line</color> that is too long", wraps: true);
        var cut = Add(new string('W', 200), wraps: true);
        var small = Add("<size=20>Short</size>", wraps: false);
        var escaped = Add(RichText.Escape("<size=2>a/b") + " 한글", wraps: false);
        player.Snap("labels");

        Assert.All([plain, shrunk, wrapped, cut], label =>
            Assert.True(label.TextSize.X <= box.X && label.TextSize.Y <= box.Y));
        Assert.Equal((1, false), (plain.Shrink, plain.IsCut));
        Assert.Equal((true, false), (shrunk.Shrink < 1, shrunk.IsCut));
        // Wrapping onto two lines comes before shrinking: the text keeps its full size and is
        // twice as high as the plain label.
        Assert.Equal((1, 2 * plain.TextSize.Y), (wrapped.Shrink, wrapped.TextSize.Y));
        Assert.True(cut.IsCut);
        // The tag halves the label's size of 40, and so its width.
        Assert.Equal(plain.TextSize.X / 2, small.TextSize.X, 2);
        Assert.True(escaped.TextSize.X > plain.TextSize.X);
        Assert.Equal("<size=2>a/b 한글", RichText.Strip(escaped.Text));
        Assert.Contains(Color.FromHex(0x25BD2B), wrapped.Mesh.Colors);

        Label Add(string text, bool wraps)
        {
            var label = new Label(text, 40, Color.Black) { Box = box, Wraps = wraps };
            // Each label becomes another child of the stage, which puts the next one 3 units
            // lower.
            stage.With(new SceneObject("label").At(0, 11 - 3 * stage.Children.Count).With(
                new SlicedSprite("panel", 360, 150), label));
            return label;
        }
    });

    [Fact]
    public void ParticlesDieOutAfterTheirEffectStops() => GameRun.Once(StartMode.Engine, player =>
    {
        var effect =
            SceneObject.Create("sparks").Add(new ParticleEffect("spark") { Burst = 5, Rate = 30, Lifetime = (1, 1) });
        effect.Play();
        player.Wait(0.51f);
        // After 0.51 seconds there are the 5 of the burst and 30 * 0.51 = 15 more, four vertices
        // each. With a lifetime of exactly 1 none has gone yet.
        Assert.Equal(4 * 20, effect.Mesh.Vertices.Count);

        effect.Stop();
        // Longer than the lifetime, so even a particle born just before the stop is gone.
        player.Wait(1.1f);
        Assert.False(effect.IsPlaying);
        Assert.Empty(effect.Mesh.Vertices);
    });
}
