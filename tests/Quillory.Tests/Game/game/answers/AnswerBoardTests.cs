/*
 * Checks how answer words are packed into rows, where their letter slots lie and how hints fill
 * them, and how a dashed outline is drawn around cells or a rectangle. Packing is tested on a bare
 * AnswerBoard without a scene, while layout and animation need a staged run in which time can
 * pass.
 */
namespace Quillory.Tests;

public class AnswerBoardTests
{
    /// <summary>
    /// Word order is kept, and the room in a row depends on the whole set. OVEN and WHISK get a row
    /// each when alone, yet share one as soon as PAN and CUP or SAUCEPAN join them.
    /// </summary>
    [Theory]
    [InlineData("OVEN", "OVEN")]
    [InlineData("OVEN PAN", "OVEN PAN")]
    [InlineData("OVEN WHISK", "OVEN|WHISK")]
    [InlineData("OVEN PAN WHISK", "OVEN PAN|WHISK")]
    [InlineData("OVEN WHISK PAN CUP", "OVEN WHISK|PAN CUP")]
    [InlineData("SAUCEPAN OVEN WHISK", "SAUCEPAN|OVEN WHISK")]
    public void WordsShareARowWhileTheyFit(string words, string rows)
    {
        var packed = new AnswerBoard { boardList = null! }.GetArrangeAnswerList(Answer.ListOf(words.Split(' ')));
        Assert.Equal(rows, string.Join('|', packed.Select(row => string.Join(' ', Answer.WordsOf(row)))));
    }

    [Fact]
    public void SlotsAreCentredShowTheirHintsAndGiveWayToTheNextBoard() => GameRun.Once(StartMode.Modules, player =>
    {
        const float Scale = 9 / 19.4f;

        player.Stage();
        var board = AnswerBoard.Build();
        Scene.CurrentScene()!.With(board);
        var answers = TavelinData.answers = Answer.ListOf(["OVEN", "PAN", "WHISK"]);
        board.ShowAnswerBoard(answers);
        Assert.Equal(Scale, board.GetBoardListScale(), 0.001f);
        Assert.Equal((3.2f - 5.4f * Scale) / 4, board.GetOffXBoardList(), 0.001f);
        AssertNear(new Vector2(11.6f - 8.4f, 1.4f) * Scale, board.GetAnswerMovePostion("PAN")[0]);
        // Index 2 is the middle letter of WHISK, so a centred row puts it at x = 0.
        AssertNear(new Vector2(0, -1.4f) * Scale, board.GetAnswerMovePostion("WHISK")[2]);
        Assert.Empty(board.GetAnswerMovePostion("CUP"));

        // One letter and one whole word are marked, and each has its own call: ShowHint reveals
        // just the V of OVEN, and ShowWordHint then adds WHISK.
        answers[0].letters[1].isHint = answers[2].isHint = true;
        board.ShowHint();
        Assert.Equal("V", Shown());
        board.ShowWordHint();
        Assert.Equal(("VWHISK", true), (Shown(), answers[2].isShowHint));
        player.Snap("answer-slots");

        board.PausedAnswer(true);
        player.Wait(0.6f);
        Assert.All(Slots(), slot => Assert.Equal(0, slot.Transform.LocalScale.X));
        board.ShowAnswerBoard([]);
        player.Step();
        // Exactly three slots at full scale means that none of the twelve shrunken ones from the
        // earlier words is left.
        board.ShowAnswerBoard(Answer.ListOf(["CUP"]));
        Assert.Equal([1, 1, 1], Slots().Select(slot => slot.Transform.LocalScale.X));
        Assert.Equal("", Shown());

        IEnumerable<AnswerBox> Slots() => board.Object.GetAllBelow<AnswerBox>();

        string Shown() => string.Concat(board.Object.GetAllBelow<Label>().Select(label => label.Text));
    });

    [Fact]
    public void DashesRunAroundCellsOrARectangle() => GameRun.Once(StartMode.Modules, player =>
    {
        player.Stage();
        var dashes = DashBound.Build();
        var view = dashes.Object.Require<MeshView>();
        Scene.CurrentScene()!.With(dashes);
        dashes.SetRect(new Rect(-2, -1, 4, 2));
        AssertNear(new Vector2(4.15f, 2.15f), view.Mesh.Bounds.Size);
        // Three cells across and two up give bounds of 3 by 2, without the extra 0.15 that the
        // rectangle above gets in each direction.
        dashes.SetBlockPositions([new(0, 0), new(1, 0), new(2, 0), new(0, 1)]);
        AssertNear(new Vector2(3, 2), view.Mesh.Bounds.Size);

        dashes.StartRoutine(dashes.AnimateTex());
        var before = view.Material.TextureOffset.X;
        player.Wait(1.25f);
        // The offset runs downwards and may wrap, so adding 1 before the remainder keeps the
        // difference positive: both 0.25 and -0.75 give 0.25.
        Assert.Equal(0.25f, (before - view.Material.TextureOffset.X + 1) % 1, 0.02f);
        player.Snap("dashes");

        dashes.SetBlockPositions(null);
        player.ExpectError("DashBound");
        Assert.Empty(view.Mesh.Vertices);
    });

    private static void AssertNear(Vector2 expected, Vector3 actual) =>
        Assert.Equal(0, Vector2.Distance(expected, actual.XY()), 0.03f);
}
