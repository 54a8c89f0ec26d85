/*
 * Checks how a league match gets its words, board and points. With multi mode on,
 * TavelinData.IsReadyGame prepares the round: it draws theme words for a challenger, or takes the
 * words from MultiData.matchRoom for a responder. The last two tests call the scrambling and
 * word-picking steps directly, with inputs that leave them little choice.
 */
using Data;
using static MultiTavelinData;
using static Quillory.Tests.SmallCatalogue;

namespace Quillory.Tests;

public class LeagueRoundTests
{
    [Fact]
    public void AChallengeHasThreeWordsOfItsThemeAndNeedsFiveToEightSwaps() => Run(_ =>
    {
        SetMultiMode(true);
        SetMatchStart(true);
        SortedSet<string> patterns = [];
        SortedSet<int> swaps = [];
        // The draw is random, so 300 rounds are collected into sets. The comparison at the end
        // fails on an unexpected length pattern or swap count, and also on one that never turned
        // up.
        for (var round = 0; round < 300; round++)
        {
            TavelinData.IsReadyGame();
            var (words, theme) = (Answer.WordsOf(TavelinData.answers), Catalogue.ThemeWords[themeIdx]);
            Assert.Equal(3, words.Intersect(theme.words).Count());
            Assert.Equal(theme.theme, TavelinData.clue, ignoreCase: true);
            Assert.True(CheckNotAnswerBoard(TavelinData.answers, TavelinData.board));
            patterns.Add(string.Concat(words.Select(word => word.Length)));
            swaps.Add(TavelinData.GetAnswerMoveCount(TavelinData.answers, TavelinData.board));
        }

        Assert.Equal(["345", "454", "456", "545"], patterns);
        Assert.Equal([5, 6, 7, 8], swaps);
    });

    [Fact]
    public void TheResponderPlaysTheChallengersWordsForPoints() => Run(_ =>
    {
        SetMultiMode(true);
        MultiData.matchRoom = new Room { answer = "HORSE,CAT,DOGS", theme = "farm animals" };
        // A leftover score that IsReadyGame must clear: the total below is 367, without the 99.
        point = 99;
        TavelinData.IsReadyGame();
        Assert.Equal(["HORSE", "CAT", "DOGS"], Answer.WordsOf(TavelinData.answers));
        Assert.Equal(("Farm Animals", "0"), (TavelinData.clue, TavelinData.levelInfo));

        for (var row = 0; row < 3; row++)
            TavelinData.SetPoint(row);
        TavelinData.SetExtraPoint();
        SetBonusScore(12.5f);
        Assert.Equal(90 + 50 + 80 + 10 + 137, GetPoint());
        Assert.Equal((40, 890), (GetWordPoint("Horse"), GetWordPoint("ABCDEFGHIJKLMNOPQRSTUVWXYZ")));

        Assert.True(TavelinData.IsShowHint());
        // The hint was shown, but it must not enter the record of the single-player level.
        Assert.Empty(CurrentRecord.hintIdx);
    });

    /// <summary>
    /// The last number is the fewest swaps that solve the board, which may differ from the count
    /// asked for. Five different letters never need more than 4, so 9 becomes 4 for HORSE. In BEE,
    /// TREE, GEESE just five letters are not E, so 5 is the most. For three words a request of 1
    /// gives 2, the fewest swaps that touch all three rows.
    /// </summary>
    [Theory]
    [InlineData("CAT,BIRD,HORSE", 6, 6)]
    [InlineData("PLANET,MUSIC,FROWN,BADGE", 14, 14)]
    [InlineData("BEE,TREE,GEESE", 8, 5)]
    [InlineData("HORSE", 3, 3)]
    [InlineData("HORSE", 9, 4)]
    [InlineData("CAT,DOG,HEN", 1, 2)]
    [InlineData("A,B", 3, 1)]
    [InlineData("AAA,AA", 3, 0)]
    [InlineData("CAT,,DOG", 2, 2)]
    [InlineData("CAT,DOG", 0, 0)]
    public void ScramblingEndsWithTheClosestBoard(string words, int mixCount, int swaps) => Run(_ =>
    {
        var answers = GetMakeAnswerList([.. words.Split(',')]);
        for (var attempt = 0; attempt < 10; attempt++)
        {
            var rows = GetRandomBoardList(answers, mixCount, isEqualMove: true);
            Assert.True(SwapSolver.CanSolve(words.Split(','), rows));
            Assert.Equal(swaps, TavelinData.GetAnswerMoveCount(answers, rows));
        }
    });

    /// <summary>
    /// A theme may offer fewer than three usable words. Picking must then return what it has, even
    /// nothing, instead of searching on; a word listed twice is taken once.
    /// </summary>
    [Theory]
    [InlineData("ANT,BEAR,TIGER,GIRAFFE", "ANT,BEAR,TIGER")]
    [InlineData("OX,ANT,BEAR,BEAR,MONKEY", "ANT,BEAR,MONKEY")]
    [InlineData("BEAR,BEAR", "BEAR")]
    [InlineData("GIRAFFE", "")]
    public void PickingEndsAlsoForAThemeThatLacksWords(string theme, string picked) =>
        Run(_ => Assert.Equal(picked, string.Join(',', PickRandomWordIdx([.. theme.Split(',')]))));
}
