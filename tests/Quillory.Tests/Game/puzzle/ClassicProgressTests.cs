/*
 * Plays a small catalogue of five packs with two levels each through the single-player progress
 * functions and checks what they report and store. SetLevelInfo or NextLevel moves a current
 * position that later calls such as SaveHintIdx and GetNextProcess read, so the order of calls
 * within a test matters. Each test body runs inside a game run: Run starts one for a single body,
 * while the last test holds a GameRun itself because it has to restart the game and look at the
 * stored progress again.
 */
using static ClassicTavelinData;
using static Quillory.Tests.SmallCatalogue;

namespace Quillory.Tests;

public class ClassicProgressTests
{
    [Fact]
    public void PlayingThroughTheCatalogueReportsEachKindOfClearAndWrapsAround() => Run(_ =>
    {
        List<string> clears = [];
        // The loop ends by itself once the tenth level is saved; by then NextLevel has wrapped the
        // index from 9 to 0, hence the remainder by 10 below.
        while (IsSetPreviousPlay())
        {
            Assert.Equal(clears.Count, GetCurrentGlobalIdx());
            Assert.False(IsAllPackClear() || IsAlreadyClearCurrentLevel());
            SaveLevelData(GetCurrentPackIdx(), GetCurrentLevelIdx());
            SaveCurrentAleardyLevelData();
            clears.Add($"{GetNextProcess()}");
            NextLevel();
            Assert.Equal(clears.Count % 10, GetCurrentGlobalIdx());
        }

        Assert.Equal("LEVEL PACKAGE LEVEL THEME LEVEL PACKAGE LEVEL THEME LEVEL MAIN", string.Join(' ', clears));
        Assert.True(IsAllPackClear());
        Assert.All(GetPackDatas(), pack => Assert.True(pack.record.isAlreadyClear));
    });

    /// <summary>
    /// Both positions fall back to pack 0, level 0: the hint lands in that level's record and
    /// NextLevel goes on to level 1.
    /// </summary>
    [Theory]
    [InlineData(7, 9)]
    [InlineData(-1, -1)]
    public void APositionOutsideTheCatalogueCountsAsTheFirstLevel(int packIdx, int levelIdx) => Run(_ =>
    {
        SetLevelInfo(packIdx, levelIdx);
        SaveHintIdx(2);
        NextLevel();

        Assert.Equal([2], GetPackData(0).levels[0].record.hintIdx);
        Assert.Equal((0, 1), (GetCurrentPackIdx(), GetCurrentLevelIdx()));
    });

    [Fact]
    public void OnlyACompleteThemeAfterTheFirstEndsInAFinalMatch() => Run(_ =>
    {
        // Closing pack 2 leaves pack 3 alone in its theme, and it still counts as the final match.
        GetPackData(2).isOpen = false;
        Assert.Equal([[0, 1], [3], [4]], GetThemesPackIdxs());
        Assert.Equal([3], Enumerable.Range(0, 5).Where(IsFinalMatch));

        GetPackData(3).theme = "New Worlds";
        SetLevelInfo(3, 1);
        Assert.False(IsCurrentFinalMatch());
        Assert.Equal(CLEAR.PACKAGE, GetNextProcess());
    });

    [Fact]
    public void AFinalMatchHidesTheLastWordUntilItIsRevealedOrSolved() => Run(_ =>
    {
        const string Clue = "Famous Painter Monet";
        SetLevelInfo(2, 0);
        Assert.Equal(Clue, GetClue(2, 0));
        Assert.False(IsShowClueHint());

        Play("cat", "tac");
        Assert.Equal(("Famous Painter M____", Clue), (TavelinData.GetClue(), GetCurrentClue()));
        // The first hint call uncovers the word and returns true; the second finds nothing left to
        // uncover and returns false. The mask keeps the first letter, so Monet becomes M and four
        // underscores.
        Assert.True(TavelinData.IsShowClueHint());
        Assert.Equal((Clue, Clue), (TavelinData.GetClue(), GetClue(3, 0)));
        Assert.False(TavelinData.IsShowClueHint());

        GetPackData(3).levels[1].clue = "monet";
        Assert.Equal("M____", GetClue(3, 1));
        SaveLevelData(3, 1);
        Assert.Equal("Monet", GetClue(3, 1));
    });

    [Fact]
    public void PausedRowsAreUsedOnlyWhenTheyFitTheLevel() => Run(_ =>
    {
        SetLevelInfo(1, 0);
        // The answer is CAT, LION. These rows fail by count, a foreign letter, row lengths in the
        // wrong order, an extra empty row or a null row. LAT, CION below passes, because letters
        // may change rows as long as the whole set matches.
        string[][] unfit = [[], ["CAT", "LIOX"], ["LION", "CAT"], ["CATLION"], ["CAT", "LION", ""], ["CAT", null!]];
        foreach (var rows in unfit)
        {
            CurrentRecord.pauseBoards = rows;
            Assert.Equal(["TAC", "LOIN"], GetBoardList(1, 0));
        }

        SavePauseData([], ["lat", "CION"]);
        Assert.Equal(["LAT", "CION"], GetBoardList(1, 0));
        RecoverSavePausedData();
        Assert.Equal(["TAC", "LOIN"], GetBoardList(1, 0));
    });

    [Fact]
    public void NothingUnfinishedIsKeptOfTheFirstLevelOrOfAReplay() => Run(_ =>
    {
        SavePauseData([], ["LAT", "CION"]);
        Assert.Null(CurrentRecord.pauseBoards);

        SetLevelInfo(0, 1);
        SavePauseData([], ["LAT", "CION"]);
        SaveHintIdx(1);
        SaveFixIdx(2);
        SaveLevelData(0, 1);
        // The level is already cleared here, so this hint is not added and the list stays at 1.
        SaveHintIdx(5);

        Assert.Equal([1], CurrentRecord.hintIdx);
        Assert.Equal(["TAC", "LOIN"], GetBoardList(0, 1));
        Assert.DoesNotContain(GetAnswerList(0, 1)[0].letters, letter => letter.isFix || letter.isFixHint);
    });

    /// <summary>
    /// Repeated words count too. With 20 words two rewards are earned and one is claimed, so one is
    /// due; 29 words still earn two, and both are claimed.
    /// </summary>
    [Theory]
    [InlineData(20, 1, true)]
    [InlineData(29, 2, false)]
    public void EveryTenBonusWordsOfAllLevelsEarnAReward(int words, int claimed, bool isDue) => Run(_ =>
    {
        SaveBonusWords(3, 0, [.. Enumerable.Repeat("ACT", words - 1)]);
        SaveBonusWords(4, 1, ["GOD"]);
        for (var i = 0; i < claimed; i++)
            SetGainBonusCount();

        Assert.Equal((words, isDue), (GetAllBonusWords(), IsGetBonusWord()));
    });

    [Fact]
    public void TheRepairsOfOldProgressRunOnce()
    {
        using var run = new GameRun(Options);
        run.Do(_ =>
        {
            Array.ForEach(GetPackData(1).levels, level => level.record.isClear = true);
            SaveBonusWords(3, 0, ["ACT"]);
            SetGainBonusCount();
            RecoverLevelData();
            Assert.Equal((0, 0), (GetAllBonusWords(), GetGainBonusCount()));
            // Saved after the first repair, this word would be wiped if the repair ran again after
            // the restart.
            SaveBonusWords(3, 0, ["GOD"]);
        });

        run.Restart();

        run.Do(_ =>
        {
            RecoverLevelData();
            Assert.Equal([1], Enumerable.Range(0, 5).Where(IsPackClear));
            Assert.Equal(["GOD"], GetBonusWords(3, 0));
        });
    }
}
