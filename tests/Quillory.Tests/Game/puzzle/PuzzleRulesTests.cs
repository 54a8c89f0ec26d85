/*
 * Checks the rules of the puzzle without working the blocks on screen. Play from SmallCatalogue
 * sets the words and rows of one level and readies the game, after which the tests swap letters
 * with ChangeBoardData and call CheckAnswerLine to have solved rows recognised. A swap alone marks
 * nothing as solved. Board, answers and hints are static state in TavelinData, and the level's
 * record outlives a second Play within the same run, which some tests use and others must reset.
 */
using static Quillory.Tests.SmallCatalogue;

namespace Quillory.Tests;

public class PuzzleRulesTests
{
    /// <summary>
    /// A row may solve an answer from another place, and that answer then moves to the row. With
    /// rows dog,tca, row 0 matches the second answer, so the order becomes DOG,CAT. The doubled cat
    /// shows that one solved row uses up only one of two equal answers.
    /// </summary>
    [Theory]
    [InlineData("cat,dog", "cta,dgo", "", "CAT,DOG")]
    [InlineData("cat,dog", "dog,tca", "0", "DOG,CAT")]
    [InlineData("cat,dog", "cat,dog", "0,1", "CAT,DOG")]
    [InlineData("cat,dog,hen", "hen,cat,dog", "0,1,2", "HEN,CAT,DOG")]
    [InlineData("cat,cat", "cat,tca", "0", "CAT,CAT")]
    public void ARowSolvesAnyOneAnswerAndTakesItToItsPlace(string answers, string rows, string solved, string order) =>
        Run(_ =>
        {
            Play(answers, rows);

            var found = TavelinData.CheckAnswerLine();

            Assert.Equal(solved, string.Join(',', found));
            Assert.Equal(order, string.Join(',', Answer.WordsOf(TavelinData.answers)));
            Assert.All(TavelinData.answers, (answer, row) =>
            {
                Assert.Equal(found.Contains(row), answer.isAnswer);
                // Each letter carries its own line number and solved mark, and both must follow
                // when its answer moves to another row.
                Assert.All(answer.letters, one => Assert.Equal((row, answer.isAnswer), (one.line, one.isAnswer)));
            });
            // Rows are reported only by the check that first finds them solved, so a repeated
            // check returns nothing.
            Assert.Empty(TavelinData.CheckAnswerLine());
            Assert.Equal(found.Count == TavelinData.board.Count, TavelinData.ClearGame());
        });

    [Fact]
    public void AClearedLevelIsOnDiskAtOnce()
    {
        // Under Turkish casing a small i becomes a dotted capital, so loin would not turn into
        // LOIN. The culture shows that the board is upper-cased independently of it.
        using var run = new GameRun(Options with { Culture = "tr-TR" });
        run.Do(_ =>
        {
            ClassicTavelinData.SetLevelInfo(2, 1);
            TavelinData.IsReadyGame();
            Assert.Equal(["TAC", "LOIN"], TavelinData.board);
            Assert.Equal(("Big_Wild Cats - 2", 4), (TavelinData.GetLevelInfo(), TavelinData.MissionCount));

            // The arguments are two rows followed by two columns. This swaps columns 0 and 2 of
            // row 0, TAC to CAT, and the next call swaps columns 1 and 2 of row 1, LOIN to LION.
            TavelinData.ChangeBoardData(0, 0, 0, 2);
            TavelinData.ChangeBoardData(1, 1, 1, 2);
            Assert.Equal([0, 1], TavelinData.CheckAnswerLine());
            TavelinData.SaveLevelData();
        });

        // Killing the run instead of restarting it means that the cleared state must already have
        // been stored by the calls above.
        run.Kill();
        run.Start();

        Assert.True(run.Get(_ => ClassicTavelinData.IsLevelClear(2, 1) && ClassicTavelinData.IsPackClear(2)));
    }

    [Fact]
    public void ALetterHintNamesTheFirstMisplacedCellAndComesAgainAfterAReorder() => Run(_ =>
    {
        Play("cat,dog,hen", "cta,hne,dgo");
        Assert.True(TavelinData.IsShowHint());
        // While one hint is open, a second request is refused and adds nothing.
        Assert.False(TavelinData.IsShowHint());
        var hinted = Assert.Single(TavelinData.GetLetterHint());
        Assert.Equal(("A", 0, 1), (hinted.letter, hinted.line, hinted.order));
        Assert.Equal([1], CurrentRecord.hintIdx);
        hinted.isShownHint = true;

        // HNE becomes HEN in row 1, where DOG was expected, so the answers change order. Stored
        // hint numbers count cells across all answers and would now point at other letters, which
        // is why the hints are emptied.
        TavelinData.ChangeBoardData(1, 1, 1, 2);
        Assert.Equal([1], TavelinData.CheckAnswerLine());
        Assert.Empty(TavelinData.GetLetterHint());
        Assert.Empty(CurrentRecord.hintIdx);

        Assert.True(TavelinData.IsShowHint());
        Assert.Same(hinted, Assert.Single(TavelinData.GetLetterHint()));
        // The same Letter object is handed out again, so its shown mark has to be cleared or the
        // new hint would count as already shown.
        Assert.False(hinted.isShownHint);
    });

    [Fact]
    public void ACancelledHintLeavesOnlyTheHintsThatWereShown() => Run(_ =>
    {
        Play("cat,dog", "atc,dgo");
        TavelinData.IsShowHint();
        TavelinData.GetLetterHint()[0].isShownHint = true;
        // ATC becomes CTA, which puts C right at cell 0. The next hint therefore goes to cell 1,
        // where A belongs and T stands.
        TavelinData.ChangeBoardData(0, 0, 0, 2);
        // This ends the use of the first hint, without which the next request would be refused.
        TavelinData.SetNotUsingHint();
        TavelinData.IsShowHint();
        Assert.Equal([0, 1], CurrentRecord.hintIdx);

        TavelinData.CancelLetterHint();

        Assert.False(TavelinData.IsUsingHint());
        // Cell 1 was never marked as shown, so cancelling removes it and keeps cell 0.
        Assert.Equal([0], CurrentRecord.hintIdx);
        Assert.Equal([0], Idxs(TavelinData.GetLetterHint()));
    });

    [Fact]
    public void TheWandStaysOnItsAnswerUntilThatIsSolved() => Run(_ =>
    {
        Play("cat,dog,lion", "cat,dgo,loin");
        TavelinData.CheckAnswerLine();
        // Asking twice must succeed both times and still leave one marked answer. CAT is already
        // solved, so the mark goes to DOG.
        Assert.True(TavelinData.IsShowTwinkleHint() && TavelinData.IsShowTwinkleHint());
        Assert.Equal("DOG", Assert.Single(TavelinData.answers, answer => answer.isTwinkle).answer);

        TavelinData.ChangeBoardData(1, 1, 1, 2);
        TavelinData.ChangeBoardData(2, 2, 1, 2);
        TavelinData.CheckAnswerLine();

        Assert.Null(TavelinData.GetTwinkleHint());
        Assert.False(TavelinData.IsShowTwinkleHint() || TavelinData.IsShowHint());
    });

    [Fact]
    public void HintsAndFixedLettersComeBackWhileTheyStandRight()
    {
        using var run = new GameRun(Options);
        run.Do(_ =>
        {
            Play("cat,god", "cta,dog");
            Assert.True(TavelinData.IsUsingSpecialItem());
            TavelinData.UsingSpecialItem();
            // Rows CTA and DOG against CAT and GOD agree only at C and O, which are cells 0 and 4
            // when counted through both words.
            Assert.Equal([0, 4], Idxs(TavelinData.GetFixLetter()));
            Assert.False(TavelinData.IsUsingSpecialItem());

            ClassicTavelinData.SaveHintIdx(1);
            ClassicTavelinData.SaveHintIdx(3);
            // The A at the end of row 0 trades places with the D that starts row 1, giving CTD and
            // AOG. The next swap turns AOG into GOA, so hinted cell 3 now holds its G while hinted
            // cell 1 still holds a T.
            TavelinData.ChangeBoardData(0, 1, 2, 0);
            TavelinData.ChangeBoardData(1, 1, 0, 2);
            // The item is already spent, so this second use must not fix cell 3 as well.
            TavelinData.UsingSpecialItem();
            TavelinData.SavePauseData();
        });

        run.Restart();

        run.Do(_ =>
        {
            // The original rows are passed again, but the board saved at the pause takes
            // precedence.
            Play("cat,god", "cta,dog");
            Assert.Equal(["CTD", "GOA"], TavelinData.board);
            // Fixed letters and correct hints come back as separate lists. Hint 1 is not fixed,
            // because its cell still holds the wrong letter.
            Assert.Equal([0, 4], Idxs(TavelinData.GetFixLetter()));
            Assert.Equal([3], Idxs(TavelinData.GetFixLetterHint()));
            Assert.False(TavelinData.answers[0].letters[1].isFixHint);
        });
    }

    // The board pins the blocks on the cells of fixed letters, so a wrong one there could never be moved.
    [Fact]
    public void FollowingTheHintsSolvesAnyBoardAndNoFixedLetterEverStandsWrong() => Run(_ =>
    {
        // The constant seed makes the 300 boards the same in each run, so a failure can be
        // repeated.
        var random = new Random(7);
        for (var game = 0; game < 300; game++)
        {
            var letters = "CATCOTCABBAT".ToCharArray();
            random.Shuffle(letters);
            // All games use the same level record, so the spent item and its fixed cells must be
            // cleared before each one.
            CurrentRecord.usingSpecialItem = false;
            CurrentRecord.fixIdx = [];
            Play("cat,cot,cab,bat", string.Join(',', letters.Chunk(3).Select(row => new string(row))));
            TavelinData.CheckAnswerLine();
            TavelinData.UsingSpecialItem();

            for (var hints = 0; TavelinData.IsShowHint(); hints++)
            {
                // A bound on the hints turns an endless chain into a failure. Each followed hint
                // should put a letter right, and the board has only 12 cells.
                Assert.InRange(hints, 0, 40);
                FollowHint();
                Assert.All(AllLetters().Where(letter => letter.isFix), letter => Assert.True(StandsRight(letter)));
            }
            Assert.All(TavelinData.answers, answer => Assert.True(answer.isAnswer));
        }
    });

    [Fact]
    public void ABonusWordCountsOnceForEachLevel() => Run(_ =>
    {
        Play("cat,dog", "act,god");
        Assert.Equal([0, 1], TavelinData.CheckExtraLine());

        // This is the same level again, so GOD has already been counted and CAT is an answer, not
        // a bonus. Neither row is reported.
        Play("cat,dog", "god,cat");
        TavelinData.CheckAnswerLine();
        Assert.Empty(TavelinData.CheckExtraLine());

        Play("cat,dog", "cog,dta");
        Assert.Equal([0], TavelinData.CheckExtraLine());
        Assert.Equal(["ACT", "GOD", "COG"], CurrentRecord.bonusWords!);
    });

    [Fact]
    public void TheWordListKnowsOnlyLoadedPartsAndGivesUpOnADamagedOne() => Run(player =>
    {
        var words = Vocabulary.Instance;
        Assert.False(words.IsExtraWord("Cat"));
        words.LoadVocabulary("CA");
        Assert.True(words.IsExtraWord("Cat"));
        Assert.False(words.IsExtraWord("caq") || words.IsExtraWord("c"));

        var part = Resources.LoadBytes("DivideDic/do.Dictionary.bin")!;
        // A missing part is not remembered as failed, which the error from the next load proves.
        // After the damaged bytes, however, even whole ones are no longer accepted, so the order
        // of these three loads matters.
        Resources.Register("DivideDic/do.Dictionary.bin", () => null);
        words.LoadVocabulary("do");
        Resources.Register("DivideDic/do.Dictionary.bin", () => part[..100]);
        words.LoadVocabulary("do");
        player.ExpectError("do.Dictionary.bin");

        Resources.Register("DivideDic/do.Dictionary.bin", () => part);
        words.LoadVocabulary("do");
        Assert.False(words.IsExtraWord("dog"));

        // A damaged part says so on one short line, whatever names it holds.
        var forged = HostileNrbf.SystemClass("System.Int32\n[ERROR] forged" + new string('x', 900_000));
        Resources.Register("DivideDic/zz.Dictionary.bin", () => forged);
        words.LoadVocabulary("zz");
        player.ExpectError("zz.Dictionary.bin");
        var told = Assert.Single(player.Log, line => line.Text.Contains("zz.Dictionary.bin"));
        Assert.InRange(told.Text.Length, 1, 500);
        Assert.DoesNotContain('\n', told.Text);
    });

    /// <summary>
    /// The figures fit a need of 3, with a win counting one try more than TryCount. A win at 3
    /// gives (4 - 3) / 4 = 25 and at 7 gives (8 - 3) / 8 = 62.5. A loss at 6 gives 3 / 6, negated
    /// to -50. Fewer tries than the need give 0, and a loss without tries gives -100.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "25", "3_4")]
    [InlineData(1, 7, "62.5", "3_8")]
    [InlineData(0, 0, "-100", "3_0")]
    [InlineData(0, 6, "-50", "3_6")]
    [InlineData(0, 2, "0", "3_2")]
    public void LevelQualityComparesTheTriesWithTheNeed(int isWin, int tries, string quality, string counts) =>
        GameRun.Once(Options with { Culture = "de-DE" }, _ =>
        {
            Play("cat,dog", "atc,ogd");
            (TavelinData.TryCount, TavelinData.ClueUseCount, TavelinData.LetterUseCount) = (tries, 1, 2);

            Assert.Equal(
                ["000_NORMAL/003_BigWildCats/1@unknwon", "6", quality, "1_0_2", counts],
                TavelinData.GetLevelQuality(isWin));
        });

    [Fact]
    public void TheSolversStepsFindTheCellsThatCanServeTheFirstMisplacedOne() => Run(_ =>
    {
        var answers = Answer.ListOf(["AAB", "BAA"]);
        List<string> rows = ["ABA", "BAA"];

        // The first pair is the misplaced cell itself, row 0 column 1, which needs an A. The
        // others are the later cells holding an A, including two in row 1 that already stand
        // right. The A at row 0 column 0 comes before it and is left out.
        Assert.Equal([[0, 1], [0, 2], [1, 1], [1, 2]], TavelinData.GetStartNumByChangeInfo(answers, rows));
        var swapped = TavelinData.ChangeOrderLetter(TavelinData.GetNotMatchBoardIdx(answers, rows), 0, 2, rows);

        Assert.True(TavelinData.CheckAnswerBoard(answers, swapped));
        Assert.Empty(TavelinData.GetNotMatchBoardIdx(answers, swapped));
        // The answer is still 1 because ChangeOrderLetter returned a new board and left rows as
        // they were.
        Assert.Equal(1, TavelinData.GetAnswerMoveCount(answers, rows));
    });

    /// <summary>
    /// Carries out the one open hint and closes it, so that the next can be asked for. It must run
    /// only while exactly one hint is unshown, or Single throws.
    /// </summary>
    private static void FollowHint()
    {
        var target = TavelinData.GetLetterHint().Single(letter => !letter.isShownHint);
        // Only a misplaced cell may give up its letter. Taking one that stands right would undo
        // progress and could move a fixed letter.
        var source = AllLetters().First(cell => !StandsRight(cell) && HeldAt(cell) == target.letter);
        target.isShownHint = true;
        TavelinData.ChangeBoardData(source.line, target.line, source.order, target.order);
        TavelinData.CheckAnswerLine();
        TavelinData.SetNotUsingHint();
    }

    private static IEnumerable<Letter> AllLetters() => TavelinData.answers.SelectMany(answer => answer.letters);

    private static string HeldAt(Letter cell) => TavelinData.board[cell.line].Substring(cell.order, 1);

    private static bool StandsRight(Letter cell) => HeldAt(cell) == cell.letter;

    private static List<int> Idxs(List<Letter> letters) => letters.ConvertAll(letter => letter.idx);
}
