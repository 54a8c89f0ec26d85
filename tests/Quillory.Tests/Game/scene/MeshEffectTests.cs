/*
 * Checks the meshes of sprites, progress bars, tiled sprites, spots and planes, partly by counting
 * vertices and partly by the colours that reach the screen. Many of the tests draw the image from
 * Framed, whose red border and green and blue halves show which part of it was stretched, cut or
 * moved. Stage puts the components in front of a camera, and AssertRow renders a picture and reads
 * colours along its middle row. Some effects rebuild their mesh in a frame, so the player steps
 * before those are measured.
 */
namespace Quillory.Tests;

public class MeshEffectTests
{
    private static readonly Color32 Red = new(255, 0, 0), Green = new(0, 255, 0), Blue = new(0, 0, 255);
    private static readonly Color32 Black = new(0, 0, 0);

    [Fact]
    public void ExpandKeepsItsBordersWhileTheObjectIsScaled() => GameRun.Once(StartMode.Engine, player =>
    {
        var expand = new KitSpriteExpand { marginRate = new Rect(0.25f, 0.25f, 0.5f, 0.5f) };
        Stage(new Sprite { Image = Framed() }, expand).Transform.LocalScale = new Vector3(5, 3, 1);
        player.Step();
        expand.Commit();

        // The drawn edge lies near 100 and the border ends near 90, so the border keeps its 10
        // pixels. Stretched five times with the object, it would be 50 wide and -80 would be red.
        AssertRow(player, (-103, Black), (-93, Red), (-80, Green), (80, Blue), (93, Red), (103, Black));
        // A grid of 4 by 4 vertices encloses 3 by 3 quads, and 9 quads at 6 indices each make 54.
        Assert.Equal((16, 54), (expand.sprite!.Mesh.Vertices.Count, expand.sprite.Mesh.Triangles.Count));
    });

    /// <summary>
    /// The value counts in tenths: 5 fills half and 2.5 a quarter. Values below 0 or above 10 are
    /// held at an empty or a full quad.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 0.5f, 1)]
    [InlineData(false, 2.5f, 1, 0.25f)]
    [InlineData(true, -1, 0, 1)]
    [InlineData(true, 20, 1, 1)]
    public void SpriteProgressCropsTheQuadAndItsImageAlike(bool across, float value, float width, float height) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            // One unit in size and anchored at its lower left corner, the full quad runs from 0 to
            // 1, so the same corners can be expected for the vertices and the texture coordinates.
            var sprite = new Sprite { Image = Framed(), Size = new(Units.PixelsPerUnit), Anchor = Anchor.LowerLeft };
            var style = across ? KitSpriteProgress.eSTYLE.eLANDSCAPE : KitSpriteProgress.eSTYLE.ePORTRATE;
            Stage(sprite, new KitSpriteProgress { eStyle = style, value = value });
            player.Step();

            Vector2[] corners = [new(0, 0), new(width, 0), new(0, height), new(width, height)];
            Assert.Equal(corners, sprite.Mesh.Vertices.Select(Maths.XY));
            Assert.Equal(corners, sprite.Mesh.Uvs);
        });

    [Fact]
    public void ProgressUncoversOrSlidesInItsImage() => GameRun.Once(StartMode.Engine, player =>
    {
        // The bar spans -200 to 200 and 40 percent of it ends at -40. The image stays in place and
        // is uncovered: red for its first 100 pixels, then green.
        var bar = new KitProgress { Image = Framed(), Size = new(400, 40), Percent = 40, IsLeftDraw = true };
        Stage(bar);
        AssertRow(player, (-150, Red), (-60, Green), (-35, Black));

        // Now the image slides in with its right end first. The visible 160 pixels show its last
        // 40 percent, which is blue up to about -140 and red from there to -40.
        bar.IsLeftDraw = false;
        AssertRow(player, (-180, Blue), (-60, Red), (-35, Black));

        // The mesh is spoilt by hand with a black tint and two collapsed corners. UpdateGeometry
        // leaves the tint alone, so the row stays black until UpdateColors; after both calls the
        // bar looks as it did before.
        bar.Mesh.Colors.AddRange(Black, Black, Black, Black);
        bar.Mesh.Vertices[1] = bar.Mesh.Vertices[3] = Vector3.Zero;
        bar.UpdateGeometry();
        AssertRow(player, (-180, Black));
        bar.UpdateColors();
        AssertRow(player, (-180, Blue), (-60, Red), (-35, Black));

        // A percentage above 100 is held at 100, so the bar ends at 200 and not at 800.
        bar.Percent = 250;
        AssertRow(player, (-150, Red), (195, Red), (205, Black));

        // The left edge stays at -200 while the right one moves out by 100 pixels to 300.
        bar.ReshapeBounds(Vector3.Zero, new Vector3(Units.FromPixels(100), 0, 0));
        AssertRow(player, (-205, Black), (-195, Red), (295, Red), (305, Black));
    });

    /// <summary>
    /// Columns are two borders of 10 plus the 20-pixel tiles begun in between. A width of 90 leaves
    /// 70, or 3.5 tiles, so 4 are started and there are 6 columns; with fit the last tile is drawn
    /// whole and the width grows to 100. A width of 15 has no room for a middle, which leaves the 2
    /// border columns.
    /// </summary>
    [Theory]
    [InlineData(100, 40, false, 6 * 3, 100)]
    [InlineData(90, 40, false, 6 * 3, 90)]
    [InlineData(90, 40, true, 6 * 3, 100)]
    [InlineData(15, 60, false, 2 * 4, 15)]
    [InlineData(15, 15, false, 2 * 2, 15)]
    public void ATiledSpriteHasAQuadForEachStartedTile(float width, float height, bool fit, int quads, float drawn)
    {
        var sprite = new KitSlicedSprite { Image = Framed(), Size = new(width, height), IsTiled = true, IsFit = fit };
        var mesh = sprite.Mesh;

        Assert.Equal((4 * quads, 4 * quads, 6 * quads), (mesh.Vertices.Count, mesh.Uvs.Count, mesh.Triangles.Count));
        Assert.Equal(drawn, mesh.Bounds.Size.X * Units.PixelsPerUnit, 0.01f);
    }

    [Fact]
    public void TilesRepeatTheMiddleAndTheLastIsCut() => GameRun.Once(StartMode.Engine, player =>
    {
        // Doubled, the sprite spans -70 to 70 with borders of 20 and tiles of 40. The middle 100
        // pixels hold two and a half tiles, so the last one is cut after its green half and blue
        // never follows at 44.
        Stage(new KitSlicedSprite { Image = Framed(), Size = new(70, 40), IsTiled = true, Scale = new Vector3(2) });
        AssertRow(player, (-60, Red), (-40, Green), (-20, Blue), (0, Green), (20, Blue), (44, Green), (60, Red));
    });

    [Fact]
    public void AnImageThatIsStoredOnItsSideLooksTheSame() => GameRun.Once(StartMode.Engine, player =>
    {
        // The texture area is off centre and not square, so swapped or mirrored axes would show in
        // the pictures.
        var upright = Framed() with { Uv = new Rect(0.125f, 0, 0.875f, 0.75f) };
        // Each row of the turned texture reads one column of the upright one from the bottom up,
        // beginning with the rightmost. Index 0 takes the last pixel and index 1 the one 40 places
        // before it.
        var turned = Enumerable.Range(0, 40 * 40).Select(i => upright.Texture.Pixels[^(i % 40 * 40 + i / 40 + 1)]);
        var rotated = upright with
        {
            Texture = new Texture(40, 40, [.. turned]),
            Uv = new Rect(0, 0.125f, 0.75f, 0.875f),
            IsRotated = true,
        };
        SceneObject.Create("cam").Add<Camera>();

        // Compares the two pictures pixel by pixel and checks the largest colour difference; the
        // small allowance covers rounding in the sampling.
        Assert.InRange(Drawn(upright).Zip(Drawn(rotated), (a, b) => Vector4.Distance(a, b)).Max(), 0, 0.02f);

        Vector4[] Drawn(SpriteImage image)
        {
            var size = new Vector2(300, 110);
            Component[][] effects =
            [
                [new Sprite { Image = image, Size = size / 2 }, new KitSpriteExpand { uvRate = new(0, 0, 0.9f, 1) }],
                [new Sprite { Image = image, Size = size }, new KitSpriteProgress { value = 6 }],
                [new KitProgress { Image = image, Size = size, Percent = 60 }],
                [new KitProgress { Image = image, Size = size, Percent = 60, IsLeftDraw = true }],
                [new SlicedSprite { Image = image, Size = size }],
                [new KitSlicedSprite { Image = image, Size = size, IsTiled = true }],
                [new KitSlicedSprite { Image = image, Size = size, IsTiled = true, IsFit = true }],
            ];
            var rows = effects.Select((effect, row) => new SceneObject("effect").At(0, 7.5f - 2.5f * row).With(effect));
            var sheet = new SceneObject("sheet").With([.. rows]).Spawn();
            // The first effect has half the size of the others and is doubled here, so that its
            // borders are tested under scaling too.
            sheet.Children[0].Scaled(2);
            player.Step();
            foreach (var scale in (float[])[0.6f, 1, 1.5f])
                player.Snap($"mesh-effects-{scale * 100:000}", scale);

            var picture = player.Render(0.5f);
            // The sheet is removed at once because the second call draws at the same place, and
            // leftovers would mix into its picture.
            sheet.DestroyNow();
            return Array.ConvertAll(picture.Pixels, pixel => (Vector4)(Color)pixel);
        }
    });

    /// <summary>
    /// A disc has a centre and 36 rim points, with one triangle for each step. A ring has two
    /// circles of 36 points and two triangles for each step.
    /// </summary>
    [Theory]
    [InlineData(0, 37, 36)]
    [InlineData(0.5f, 72, 72)]
    public void ASpotIsADiscOrARing(float innerRadius, int vertices, int triangles) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            var spot = new PlaneRoundSpotObject { innerRadius = innerRadius };
            var view = Stage(new MeshView(), spot).Require<MeshView>();
            player.Step();
            Assert.Equal((vertices, 3 * triangles), (view.Mesh.Vertices.Count, view.Mesh.Triangles.Count));

            spot.color = Red;
            AssertRow(player, (-60, Black), (-50, Red), (10, innerRadius > 0 ? Black : Red), (50, Red));
            // A blur in the spot's own colour leaves the outer colour opaque, while a different
            // one puts that colour into the mesh with an alpha of 0.
            spot.colorOuterBlur = Red;
            Assert.Equal(1, spot.outerColor.A);
            spot.colorOuterBlur = Blue;
            Assert.Contains(new Color(0, 0, 1, 0), view.Mesh.Colors);
        });

    [Fact]
    public void APlaneTakesAColourOnlyWhenItHasFour() => GameRun.Once(StartMode.Engine, player =>
    {
        // Red is set while the plane does not yet have four colours, so it is ignored and the
        // plane is drawn white.
        var plane = new PlaneMeshObject { scale = new Vector3(2, 1, 1), color = Red };
        Stage(new MeshView(), plane);
        player.Step();
        AssertRow(player, (110, new Color32(255, 255, 255)), (117, Black));

        // Four entries of any colour are enough: the next assignment of color now reaches the
        // mesh.
        plane.colors = new Color[4];
        plane.color = Red;
        AssertRow(player, (-110, Red), (110, Red));
    });

    [Fact]
    public void ACaptureCameraDrawsOnlyOnRequest() => GameRun.Once(StartMode.Engine, player =>
    {
        var capture = new RenderTextureCamera { width = 20, height = 40 };
        SceneObject.Create("screen").With(
            new SceneObject("cam").With(new Camera { Background = Blue }, capture),
            new SceneObject("floor").At(0, -5).With(MeshView.Rectangle(20, 10, Red)));
        // The capture camera has a blue background, so a black screen means that it did not draw
        // there by itself.
        AssertRow(player, (0, Black));

        capture.Clear();
        var shot = capture.BuildTexture2D();
        // The floor covers the area below the middle. Pixels are stored from the top row down,
        // which makes the first one blue and the last one red.
        Assert.Equal((20, 40, Blue, Red), (shot.Width, shot.Height, shot.Pixels[0], shot.Pixels[^1]));

        var wide = new Texture(30, 10);
        // The texture is wider than the capture: columns 0 to 19 of its top row are filled, and
        // column 20 stays untouched. That row is red, so it comes from the lower, floor part of
        // the view.
        capture.BuildTexture2D(ref wide);
        Assert.Equal((Red, default), (wide.Pixels[19], wide.Pixels[20]));
    });

    /// <summary>40 pixels square: a red border of 10 around a green left half and a blue right half.</summary>
    private static SpriteImage Framed()
    {
        const int Size = 40, Border = 10;

        // The border is tested first, so the halves colour only the inner 20 by 20 pixels.
        var pixels = Enumerable.Range(0, Size * Size).Select(i => (X: i % Size, Y: i / Size)).Select(at =>
            Math.Min(at.X, at.Y) < Border || Math.Max(at.X, at.Y) >= Size - Border ? Red
            : at.X < Size / 2 ? Green : Blue);
        var image = SpriteImage.Of(new Texture(Size, Size, [.. pixels]));
        return image with { LowerLeftBorder = new(Border), UpperRightBorder = new(Border) };
    }

    private static SceneObject Stage(params Component[] components)
    {
        SceneObject.Create("cam").Add<Camera>();
        return SceneObject.Create("effect").With(components);
    }

    /// <summary>Checks colours along the middle of the screen, by their pixels from its centre.</summary>
    private static void AssertRow(Player player, params (int X, Color32 Color)[] expected)
    {
        var picture = player.Render();
        // Both sides carry the same X values, so a failure lists every expected colour beside the
        // one found at that place.
        Assert.Equal(
            expected, expected.Select(at => (at.X, Player.ColorAt(picture, Screen.Size / 2 + new Vector2(at.X, 0)))));
    }
}
