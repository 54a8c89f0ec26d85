/*
 * Checks the geometry, random number, texture and grid helpers of CVTool, together with the
 * direction rules of Point. Most expected values are exact vertices, counts or pixels, so a change
 * in the order in which a mesh or a walk is built shows up here even if the picture would look the
 * same. Outlines are tested from both ends: as finished meshes made from blocks, and as the corner
 * walk around one labelled group.
 */
using CVCommon;

namespace Quillory.Tests;

public class MeshToolTests
{
    [Theory]
    [InlineData(LineOffset.Centered, -0.5f)]
    [InlineData(LineOffset.Inner, -1)]
    [InlineData(LineOffset.Outer, 0)]
    public void ABandLiesBesideItsLineAndRepeatsItsTextureWholeTimes(LineOffset offset, float low) =>
        GameRun.Once(StartMode.Engine, _ =>
        {
            var mesh = CVTool.CreateLineMesh([Vector3.Zero, new(2.4f, 0, 0)], 1, 1, false, false, offset);

            // The line runs to the right and the band is 1 wide: Outer puts it above the line,
            // Inner below, and Centered half on each side.
            Assert.Equal([new(0, low, 0), new(0, low + 1, 0), new(2.4f, low, 0), new(2.4f, low + 1, 0)], mesh.Vertices);
            Assert.Equal([0, 3, 2, 0, 1, 3], mesh.Triangles);
            // At a length of 2.4 the texture ends at u = 2, not 2.4, so it is stretched a little
            // instead of being cut off.
            Assert.Equal(2, mesh.Uvs[3].X, 0.0001f);
        });

    [Fact]
    public void RectanglesAreRoundedAndDegenerateLinesDoNoHarm() => GameRun.Once(StartMode.Engine, player =>
    {
        var rounded = CVTool.CreateBoundMeshFromRect(new Rect(0, 0, 4, 2), 0.2f, 0.5f, 1, LineOffset.Outer);
        // 30 vertices are 15 pairs across the band, and the 14 steps between them take 6 indices
        // each, which makes 84.
        Assert.Equal((30, 84), (rounded.Vertices.Count, rounded.Triangles.Count));
        Assert.InRange(rounded.Bounds.Max.X, 4.1f, 4.2f);

        var dot = CVTool.CreateBoundMeshFromRect(default, 0.2f, 0, 1, LineOffset.Outer);
        // All corners of the empty rectangle coincide, so its sides have no length. Dividing by
        // that length would give values that are not finite, and the sum exposes one in either
        // part.
        Assert.All(dot.Vertices.Zip(dot.Uvs), pair => Assert.True(float.IsFinite(pair.First.X + pair.Second.X)));

        Assert.Empty(CVTool.CreateLineMesh([Vector3.One], 1, 1, false, true, LineOffset.Outer).Vertices);
        player.ExpectError("lenth_fail");
    });

    /// <summary>
    /// Cells that touch only at a corner form one group, but holes that touch only at a corner stay
    /// apart, as in the last case with its two holes.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("#.#", 2, 0)]
    [InlineData("#./.#", 1, 0)]
    [InlineData(".#/#.", 1, 0)]
    [InlineData("#.#.#/#.#.#/#####", 1, 0)]
    [InlineData("###/#.#/###", 1, 1)]
    [InlineData("####/#.##/##.#/####", 1, 2)]
    public void EachGroupAndEachHoleGetsOneOutline(string rows, int groups, int holes) =>
        GameRun.Once(StartMode.Engine, _ =>
        {
            // The text is written top row first, so it is reversed to make the last row y = 0:
            // "#./.#" gives (1, 0) and (0, 1).
            var cells = rows.Split('/').Reverse()
                .SelectMany((row, y) => row.Index().Where(at => at.Item == '#').Select(at => new Point(at.Index, y)));
            var mesh = CVTool.CreateBoundMeshFromBlocks(
                [.. cells], 2, 0, 0.2f, 0, 1, LineOffset.Outer, LineOffset.Inner);

            // Every line starts at u = 0, and that of a hole has its texture upside down.
            var starts = mesh.Uvs.Where((uv, index) => uv.X == 0 && index % 2 == 0).ToList();
            Assert.Equal((groups, holes), (starts.Count(uv => uv.Y == 0), starts.Count(uv => uv.Y == 1)));
            // Every vertex must be used by some triangle, and no index may point past the end.
            Assert.Equal(Enumerable.Range(0, mesh.Vertices.Count), mesh.Triangles.Distinct().Order());
            // Cells are 2 wide around their centres, so the lowest corner lies 1 before zero on
            // both axes.
            Assert.Equal(rows == "" ? Vector3.Zero : new Vector3(-1, -1, 0), mesh.Bounds.Min);
        });

    [Fact]
    public void AGroupIsWalkedCounterClockwiseBackToItsStart()
    {
        var grid = CVTool.CreateBitMapFromBlocks([new(0, 0), new(1, 1)], 1, 0, 2, 2);

        // The two cells meet at [0,0], so the walk passes that corner twice. The start is repeated
        // at the end to close the line.
        Assert.Equal(
            "[-1,-1][0,-1][0,0][1,0][1,1][0,1][0,0][-1,0][-1,-1]",
            string.Concat(CVTool.CreateEdgePointsForLabel(grid, 1)!));
        Assert.Null(CVTool.CreateEdgePointsForLabel(grid, 2));
    }

    [Fact]
    public void RandomNumbersFollowTheSeedAndVisitEachIndexOnce() => GameRun.Once(StartMode.Engine, _ =>
    {
        // The seed fixes the sequence, so these numbers hold only while the generator and the
        // number of draws stay the same. Equal limits leave 5 as the sole result.
        CVTool.Seed = 1;
        Assert.Equal([5, 41, 67], new[] { CVTool.Rand(5, 5), CVTool.Rand(0, 100), CVTool.Rand(0, 100) });

        HashSet<int> visited = [];
        // Both limits are included, which makes 7 indices. Add returns false for a repeat, and
        // false ends the walk, so a repeated index would also leave gaps.
        CVTool.ExecuteForEachRandomIndex(3, 9, visited.Add);
        Assert.Equal(Enumerable.Range(3, 7), visited.Order());

        var visits = 0;
        // The first visit returns true and goes on; the second returns false and stops.
        CVTool.ExecuteForEachRandomIndex(0, 9, _ => ++visits < 2);
        Assert.Equal(2, visits);
    });

    [Fact]
    public void ThePlayersOwnIndexOutlastsARestart()
    {
        using var run = new GameRun(StartMode.Modules);
        var unlimited = run.Get(_ => CVTool.GetUniqueIndex(0));
        run.Restart();

        // The number must be above 7, or the remainder below would be the number itself and prove
        // little.
        Assert.True(unlimited > 7);
        Assert.Equal(unlimited % 7, run.Get(_ => CVTool.GetUniqueIndex(7)));
    }

    [Fact]
    public void TexturesAreMergedInReadingOrder() => GameRun.Once(StartMode.Engine, _ =>
    {
        var (a, b, none) = (CVTool.UIntToColor(0x80112233), new Color32(9, 9, 9), default(Color32));
        Assert.Equal((new Color32(0x11, 0x22, 0x33, 0x80), 0x80112233), (a, CVTool.ColorToUInt(a)));

        var target = CVTool.CreateDummyTexture(4, 4, Color.White);
        CVTool.MergeTexture2D(target, [new(1, 2, [a, b]), new(4, 1, [b, a, a, a]), new(1, 1, [b])], 2, 2);
        // Each texture is stretched to a 2 by 2 cell, so the one 4 wide gives its first and third
        // pixels. The fourth cell has no texture and is cleared, although the target began white.
        Assert.Equal([a, a, b, a, b, b, b, a, b, b, none, none, b, b, none, none], target.Pixels);

        CVTool.ConvertToNonTransparent(target);
        Assert.Equal(a with { A = 255 }, target.Pixels[0]);
    });

    /// <summary>
    /// A diagonal neighbour has a direction but is not adjacent, and a point has the direction -1
    /// to itself.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 6, true)]
    [InlineData(3, -7, 1, false)]
    [InlineData(1, 1, 3, false)]
    [InlineData(0, 0, -1, false)]
    public void APointKnowsWhereItLiesFromAnother(int x, int y, int direction, bool adjacent)
    {
        var point = new Point(x, y);
        Assert.Equal((direction, adjacent), (point.DirectionTo(Point.Empty), point.Adjacent(Point.Empty)));
    }
}
