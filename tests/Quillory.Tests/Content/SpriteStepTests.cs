using System.Drawing;
using System.Text;
using CsCheck;
using Quillory.ContentBuilder;
using StbImageSharp;

namespace Quillory.Tests;

/// <summary>
/// Tests the sprite step from drawing to packed page. Draw and Write put sources into a scratch
/// folder, Build runs the step, and the tests read single pixels or the message of the fault. The
/// packer is also tested alone with random sizes. Drawings are 10 units square and come out at
/// twice that size.
/// </summary>
public sealed class SpriteStepTests : IDisposable
{
    private const string Square = """<rect width="10" height="10"/>""";

    private readonly ScratchContent _content = new();

    /// <summary>
    /// Puts art/icon.svg in place before each test. It is no sprite: the index expected below lists
    /// only the veil.
    /// </summary>
    public SpriteStepTests() => Draw("icon", Square);

    public void Dispose() => _content.Dispose();

    [Fact]
    public void ASpriteIsDoubledWithItsInsetsInStraightAlphaAndItsEdgeRepeated()
    {
        Draw("ui/veil", """<rect width="5" height="10" fill="#f00" opacity=".4"/>""", """data-slice="1 2 3 4" """);
        var files = _content.Build(new SpriteStep());

        // Everything is doubled: 10 units become 20 pixels, and the insets 1 2 3 4 become 2 4 6 8.
        // The sprite stands at 2, 2 behind its repeated edge.
        Assert.Equal("veil\tui.png\t2\t2\t20\t20\t2\t4\t6\t8\n", Encoding.UTF8.GetString(files["sprites/index.tsv"]));
        var page = Decode(files["sprites/ui.png"]);
        // Two pixels of edge, 20 of sprite and two of edge make 24.
        Assert.Equal((24, 24), (page.Width, page.Height));
        // An opacity of .4 is 102 of 255, or 66 in hex, and straight alpha leaves red at FF. The
        // points 0, 0 and 5, 23 lie in the repeated edge; column 11 is the last one painted.
        Assert.All([Pixel(page, 0, 0), Pixel(page, 11, 12), Pixel(page, 5, 23)], p => Assert.Equal("FF000066", p));
        Assert.Equal("00000000", Pixel(page, 12, 12));
    }

    [Fact]
    public void EmbeddedPicturesAreFittedClippedAndKeepTheirOwnGradients()
    {
        // The rectangle reaches far beyond the drawing to show the clipping, and both copies use
        // the gradient id "a" with different inks, so a shared id would give them one colour.
        Draw("shared/patch", """
            <linearGradient id="a"><stop stop-color="var(--ink)"/><stop offset="1" stop-color="var(--ink)"/>
            </linearGradient><rect x="-50" y="-50" width="100" height="100" fill="url(#a)"/>
            """);
        Draw("ui/pair", """
            <image href="art:shared/patch" width="4" height="10" data-ink="#f00"/>
            <image href="art:shared/patch" x="6" width="4" height="4" data-ink="#00f"/>
            """);
        var page = Decode(_content.Build(new SpriteStep())["sprites/ui.png"]);

        // A page pixel is twice the drawing's unit plus 2. The first picture is fitted into 4 by
        // 10 as a square from y 3 to 7, so 6, 12 (unit 2, 5) is red and 6, 4 (unit 2, 1) is empty.
        // Unit 5, 5 lies between the two pictures.
        Assert.Equal(
            ["FF0000FF", "0000FFFF", "00000000", "00000000"],
            [Pixel(page, 6, 12), Pixel(page, 18, 6), Pixel(page, 6, 4), Pixel(page, 12, 12)]);
    }

    /// <summary>
    /// A single inset of 5 counts for all four sides and uses up the 10 units, leaving no middle.
    /// The last case names the very drawing that it stands in.
    /// </summary>
    [Theory]
    [InlineData("", "", "the drawing is empty")]
    [InlineData("<rect", "", "Line 1")]
    [InlineData(Square, """data-slice="5" """, "no middle")]
    [InlineData(Square, """data-slice="1 2" """, "one inset, or four")]
    [InlineData("""<image href="flag:atlantis" width="9" height="9"/>""", "", "no picture 'flag:atlantis'")]
    [InlineData("""<image href="art:ui/bad" width="9" height="9"/>""", "", "embeds itself")]
    public void AFaultyDrawingIsNamed(string body, string attributes, string reason)
    {
        Draw("ui/bad", body, attributes);
        AssertFault("art/ui/bad.svg: ", reason);
    }

    [Theory]
    [InlineData("good art:ui/good 10", "art/ui/good.svg: the sprite 'good' is defined more than once")]
    [InlineData("huge art:ui/good 1100x10", "each side must be")]
    [InlineData("sizeless art:ui/good", "expected a name, a picture and a size")]
    public void AFaultyListLineIsNamed(string line, string reason)
    {
        Draw("ui/good", Square);
        _content.Write("art/icons/all.list", $"\n{line}");
        AssertFault("art/icons/all.list:2", reason);
    }

    [Fact]
    public void EverySpriteIsPackedOnceWithinItsPageAndApartFromTheOthers()
    {
        // Small sides are the most frequent. 2044 is the largest, since two pixels of edge on both
        // sides then fill a page of 2048.
        var side = Gen.Frequency((8, Gen.Int[1, 500]), (1, Gen.Int[501, 2043]), (1, Gen.Const(2044)));
        Gen.Select(side, side).Array[1, 25].Sample(iter: 30, assert: sizes =>
        {
            // Two-digit names keep the order of the input when sorted, so the packed sprites can
            // be compared with the list directly.
            var sprites = sizes.Select((s, i) => new PaintedSprite($"{i:00}", s.Item1, s.Item2, [], [])).ToList();
            var pages = AtlasPacker.Pack(sprites);

            Assert.Equal(sprites, pages.SelectMany(page => page.Placed).Select(p => p.Sprite).OrderBy(s => s.Name));
            foreach (var page in pages)
            {
                // Each box includes the two pixels of edge, so boxes that do not overlap keep
                // sprites at least four pixels apart.
                var boxes = page.Placed.ConvertAll(
                    p => Rectangle.Inflate(new Rectangle(p.X, p.Y, p.Sprite.Width, p.Sprite.Height), 2, 2));
                Assert.All(boxes, box => Assert.True(new Rectangle(0, 0, 2048, 2048).Contains(box)));
                // A box always meets itself, so a single hit means that it meets no other; boxes
                // that merely touch do not count.
                Assert.All(boxes, box => Assert.Single(boxes, box.IntersectsWith));
            }
        });
    }

    private void AssertFault(string place, string reason)
    {
        var fault = Assert.Throws<ContentException>(() => _content.Build(new SpriteStep()));
        Assert.StartsWith(place, fault.Message);
        Assert.Contains(reason, fault.Message);
    }

    private void Draw(string name, string body, string attributes = "") =>
        _content.Write($"art/{name}.svg",
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10" {attributes}>{body}</svg>""");

    private static ImageResult Decode(byte[] png) => ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);

    /// <summary>
    /// Four bytes a pixel, row by row, given as hex in the order red, green, blue, alpha.
    /// </summary>
    private static string Pixel(ImageResult image, int x, int y) =>
        Convert.ToHexString(image.Data, (y * image.Width + x) * 4, 4);
}
