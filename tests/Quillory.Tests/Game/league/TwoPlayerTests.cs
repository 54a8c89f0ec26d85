/*
 * Plays duels between two runs of the game, ann and bob, which share one machine and so one
 * database and clock. A test hands actions to a run through Do or Get and carries scores across in
 * captured variables. The other side's move shows after Revisit, so a duel goes from challenge to
 * Revisit and answer, then to Revisit and result. The last tests make a chosen database write
 * fail, or kill the game, and check where the duel stands on both sides.
 */
using static Quillory.Tests.LeagueMachine;

namespace Quillory.Tests;

/// <summary>Two whole games over one database, played by real input.</summary>
public sealed class TwoPlayerTests : IDisposable
{
    /// <summary>
    /// Upper bound on the writes of one step, and the last write that the theory below makes fail.
    /// A step that gains a fourth write breaks the range check in FailAndRestart until this bound
    /// and the theory's rows cover it.
    /// </summary>
    private const int MostWritesOfAStep = 3;

    private readonly LeagueMachine machine = new();
    private readonly GameRun ann;
    private readonly GameRun bob;

    // Ann joins first, so her opponent of the day is a computer and Bob's is Ann.
    public TwoPlayerTests() => (ann, bob) = (machine.Join("Ann Archer"), machine.Join("Bob Baker"));

    public void Dispose() => machine.Dispose();

    [Fact]
    public void BothSidesPlayTheSameWordsAndSeeTheSameScores()
    {
        var (words, annPoints, bobPoints) = ("", 0, 0);
        ann.Do(player =>
        {
            player.NewDuel(EmailOf("Bob"));
            Assert.Equal("Start a game with\n<color=#FFD800FF>Bob Baker</color>", player.Card.description.Text);
            player.Snap("league-card-challenge");
            player.StartRound();
            // A challenge takes 20 of the 200 coins at the start of the round. Finishing the round
            // pays 50, before there is a winner.
            Assert.Equal(180, Coins);
            words = RoundOnScreen();
            // Time costs points, so these ten seconds let Bob win, who does not wait.
            player.Wait(10);
            annPoints = player.FinishRound();
            Assert.Equal($"It's now Bob's turn! {annPoints}:Next Up!", ResultOf(player));
            Assert.Equal(180 + 50, Coins);
            player.Snap("league-card-waiting");
            player.LeaveCard();
            player.ShowSentDuels();
            Assert.Equal("send Bob 0:00", ListOf(player));
        });
        bob.Do(player =>
        {
            Revisit(player);
            Assert.Equal("response Ann Play", ListOf(player));
            Assert.True(MainSceneHandler.Instance!.leaue_alarm.IsActive);
            player.OpenDuel(RoomTypes.Response);
            Assert.True(player.Sees("Ann Archer\nhas challenged you!"));
            player.Snap("league-card-answer");
            player.StartRound();
            Assert.Equal(words, RoundOnScreen());
            bobPoints = player.FinishRound();
            Assert.Equal($"You win! {bobPoints}:{annPoints}", ResultOf(player));
            player.Snap("league-card-won");
            // Read after the round has been played, so the 50 coins added below are the winner's
            // prize, paid on leaving the card.
            var coins = Coins;
            player.LeaveCard();
            Assert.Equal(("", coins + 50, 1), (ListOf(player), Coins, MultiTavelinData.GetMultiGiftBoxCount()));
            Assert.False(MainSceneHandler.Instance.leaue_alarm.IsActive);
        });
        ann.Do(player =>
        {
            Revisit(player);
            player.ShowSentDuels();
            Assert.Equal("", ListOf(player));
            player.Snap("league-list-empty");
            player.ShowMyDuels();
            Assert.Equal("result Bob See Result", ListOf(player));
            player.OpenDuel(RoomTypes.Result);
            Assert.Equal($"Bob win! {annPoints}:{bobPoints}", ResultOf(player));
            player.Snap("league-card-lost");
            player.LeaveCard();
            Assert.Equal(("", 230), (ListOf(player), Coins));
        });

        // Sorted, so that the comparison does not depend on the order in which each game holds the
        // words.
        static string RoundOnScreen() =>
            $"{MultiTavelinData.GetClue()}: {string.Join(' ', Answer.WordsOf(TavelinData.answers).Order())}";
    }

    [Fact]
    public void RowsOfTheSharedFileThatNoGameCanReadCostNobodyTheirDuels()
    {
        // They pass the file's check, and are nested too deeply for any game: a stranger's record, and Bob's rooms.
        var (folder, bobId, now) = bob.Get(_ =>
            (App.Host.SharedDataFolder, MultiLogin.GetMyId(), CommonFun.NowDateTimeToUnixTimeStamp()));
        // The object and its 99 arrays nest 100 levels deep, while loginDate is the present time,
        // so the stranger looks freshly logged in.
        var deep = $$"""{"loginDate":{{now}},"x":{{new string('[', 99)}}{{new string(']', 99)}}}""";
        LeagueFile.Put(folder, "users", "stranger", deep);
        LeagueFile.Put(folder, "room", bobId, deep);
        ann.Do(player =>
        {
            player.NewDuel();
            Assert.Contains("Bob Baker", player.Card.description.Text);
            player.PlayRound();
        });
        bob.Do(player =>
        {
            Revisit(player);
            Assert.Equal("response Ann Play", ListOf(player));
        });
        // Shows that the search did meet the stranger's row. Without this the test would also pass
        // if the row had not been looked at.
        Assert.True(ann.Get(player => player.HasLogged("passed over the unreadable row users/stranger")));
    }

    /// <summary>
    /// PressBack keeps the challenge open, while LeaveCard declines it, which removes the row and
    /// leaves Bob's 200 coins as they were. Ann then finds a row of type Cancel and wins by her
    /// points to 0, as Bob has played no round.
    /// </summary>
    [Fact]
    public void ADeclinedChallengeIsWonByTheChallenger()
    {
        var points = ann.Get(Challenge);
        bob.Do(player =>
        {
            Revisit(player);

            // Going back decides nothing, and the row opens again.
            player.OpenDuel(RoomTypes.Response);
            player.PressBack();
            player.Wait(1);
            player.OpenDuel(RoomTypes.Response);
            Assert.True(player.Sees("Decline"));
            player.LeaveCard();
            Assert.Equal(("", 200), (ListOf(player), Coins));
        });
        ann.Do(player => Assert.Equal($"You win! {points}:0", SeeResult(player, RoomTypes.Cancel)));
    }

    [Fact]
    public void AChallengeTimesOutAfterFourDays()
    {
        var points = ann.Get(Challenge);
        machine.Time.Advance(TimeSpan.FromDays(4) - TimeSpan.FromMinutes(30));
        ann.Do(player =>
        {
            player.ShowSentDuels();
            // The row shows hours and minutes since sending: 4 days are 96 hours, and 30 minutes
            // less gives 95:30. The next 30 minutes reach the limit exactly, and the row turns
            // from a sent duel into a result.
            Assert.Equal("send Bob 95:30", ListOf(player));
            player.Time.Advance(TimeSpan.FromMinutes(30));
            player.ShowSentDuels();
            Assert.Equal("", ListOf(player));
            Assert.Equal($"You win! {points}:0", SeeResult(player, RoomTypes.Result));
        });
        bob.Do(player => Assert.Equal($"Ann win! 0:{points}", SeeResult(player, RoomTypes.Result)));
    }

    [Fact]
    public void TheMatchOfTheDayIsFreeAndOfferedUntilItIsPlayed()
    {
        bob.Do(player =>
        {
            Assert.Equal("Ann", Assert.Single(player.Duels).name.Text);
            player.OpenDuel(RoomTypes.TodayMatch);
            Assert.True(player.Sees("Match of\nthe day"));
            player.Snap("league-card-today");
            player.LeaveCard();
            // Leaving this card is no refusal, unlike leaving a challenge: nobody is noted as
            // cancelled, and the row can be opened again.
            Assert.Empty(MultiTavelinData.GetCancelUser());

            player.OpenDuel(RoomTypes.TodayMatch);
            player.StartRound();
            // Still the 200 coins of the start, where a challenge would have left 180.
            Assert.Equal(200, Coins);
            player.FinishRound();
            Assert.False(player.Sees("Match of\nthe day"));
            player.LeaveCard();
            Assert.Empty(player.Duels);

            player.Time.Advance(TimeSpan.FromDays(1));
            player.ShowMyDuels();
            Assert.True(Assert.Single(player.Duels).badge.IsActive);
        });
        ann.Do(player =>
        {
            Revisit(player);
            Assert.Equal("response Bob Play", ListOf(player));
        });
    }

    [Fact]
    public void ForgedResultsPayNothingAndTheAnswerBesideThemPaysOnce()
    {
        var (annPoints, bobPoints) = (ann.Get(Challenge), 0);
        bob.Do(player =>
        {
            Revisit(player);
            player.OpenDuel(RoomTypes.Response);
            player.StartRound();

            // Slower, so that Ann wins.
            player.Wait(40);
            bobPoints = player.FinishRound();
            player.LeaveCard();
        });
        ann.Do(player =>
        {
            var (me, now) = (MultiLogin.GetMyId(), CommonFun.NowDateTimeToUnixTimeStamp());
            // Baselines taken before the forging. The true duel with Bob may add one win and 50
            // coins to them, and nothing else may.
            var (won, coins) = (Catalogue.GameSave.record.multiwonplayed, Coins);

            // Written into her rooms by someone else: a result of a round that she never sent, a computer
            // challenge, and a challenge followed by its result.
            player.Put($"room/{me}/r03", Forged("result", now));
            player.Put($"room/{me}/{now - 3600}_{me}", Forged("AI", now - 3600));
            player.Put($"room/{me}/{now - 1}_{me}", Forged("send", now - 1));
            Revisit(player);
            // Overwrites the forged challenge under the same key. The Revisit before it lets Ann's
            // game meet the challenge first, so that this result follows a challenge which the
            // game has already read.
            player.Put($"room/{me}/{now - 1}_{me}", Forged("result", now - 1));
            Revisit(player);
            Assert.Equal("result Bob See Result", ListOf(player));
            player.ShowSentDuels();
            Assert.Equal("", ListOf(player));

            player.ShowMyDuels();
            player.OpenDuel(RoomTypes.Result);
            Assert.Equal($"You win! {annPoints}:{bobPoints}", ResultOf(player));
            player.LeaveCard();
            Revisit(player);
            Assert.Equal("", ListOf(player));
            Assert.Equal((won + 1, coins + 50), (Catalogue.GameSave.record.multiwonplayed, Coins));
            Assert.Empty(OwedRewards.All);

            // What stands under her own ids may be another device's of hers, and stays there, counting nothing here.
            Assert.Equal(
                [$"{now - 3600}_{me}", $"{now - 1}_{me}"],
                player.Stored($"room/{me}").Children.Select(row => row.Key));
        });

        // No round here ends 999 to 0 or is played against eve8, so a forgery that got through
        // would show in the list, the card or the counters.
        static string Forged(string type, int time) =>
            $$"""{"type":"{{type}}","time":{{time}},"myScore":999,"yourScore":0,"yourId":"eve8"}""";
    }

    /// <summary>
    /// Ann's round, Bob's round and Ann's look at the result each run with one write set to fail
    /// and a restart afterwards. NewDuel and Bob's OpenDuel stay outside, so that the writes are
    /// counted from the start of the round.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(MostWritesOfAStep)]
    public void ADuelOutlivesAFailedWriteAndARestartAtEachStep(int write)
    {
        var (annPoints, bobPoints) = (0, 0);
        ann.Do(player => player.NewDuel(EmailOf("Bob")));
        FailAndRestart(ann, write, player => annPoints = PlayToTheCard(player));
        bob.Do(player =>
        {
            Revisit(player);
            Assert.Equal("response Ann Play", ListOf(player));
            player.OpenDuel(RoomTypes.Response);
        });
        FailAndRestart(bob, write, player => bobPoints = PlayToTheCard(player));
        ann.Do(Revisit);
        FailAndRestart(ann, write, player =>
        {
            player.OpenDuel(RoomTypes.Result);
            // The verdict is left open, since neither side was slowed down, but Ann's points stand
            // first whoever wins.
            Assert.EndsWith($"! {annPoints}:{bobPoints}", ResultOf(player));
        });

        Assert.All([ann, bob], run => run.Do(player =>
        {
            Assert.Equal("", ListOf(player));
            player.ShowSentDuels();
            Assert.Equal("", ListOf(player));
        }));
    }

    /// <summary>
    /// Declining first removes the challenge and then notifies Ann. If write 1 fails, the challenge
    /// is still there for Bob and Ann hears nothing. If write 2 fails, the removal stands and the
    /// notice goes out after the restart.
    /// </summary>
    [Theory]
    [InlineData(1, "response Ann Play", "")]
    [InlineData(2, "", "cancel Bob See Result")]
    public void AFailedDeclineIsEitherOfferedAgainOrDeliveredLater(int write, string bobsList, string annsList)
    {
        ann.Get(Challenge);
        bob.Do(player =>
        {
            Revisit(player);
            player.OpenDuel(RoomTypes.Response);
            FaultyDatabase.Install().FailsWrite = (number, _) => number == write;
            player.LeaveCard();
            player.ExpectError("Failed on saving data!");
            Assert.False(Scene.IsLocked);
        });
        Reopen(bob);
        Assert.Equal(bobsList, bob.Get(ListOf));
        ann.Do(Revisit);
        Assert.Equal(annsList, ann.Get(ListOf));
    }

    // The removal of the challenge lands and the notice to Ann fails; then the game is killed.
    [Fact]
    public void AKillAfterTheChallengeIsRemovedStillDeclinesIt()
    {
        ann.Get(Challenge);
        bob.Do(player =>
        {
            Revisit(player);
            player.OpenDuel(RoomTypes.Response);
            FaultyDatabase.Install().FailsWrite = (number, _) => number == 2;
            player.LeaveCard();
            player.ExpectError("Failed on saving data!");
            // Waits until the failed write has been dealt with, so that the kill falls after the
            // removal and not into the middle of it.
            player.Await(() => !Scene.IsLocked);
        });
        bob.Kill();
        bob.Start();
        bob.Do(player => player.OpenLeague());
        Assert.Equal("", bob.Get(ListOf));
        ann.Do(Revisit);
        Assert.Equal("cancel Bob See Result", ann.Get(ListOf));
    }

    /// <summary>
    /// Runs one step with a single failing write, as the number has to equal write and those after
    /// it go through. Then it checks the count and reopens the game.
    /// </summary>
    private static void FailAndRestart(GameRun run, int write, Action<Player> step)
    {
        run.Do(_ => FaultyDatabase.Install().FailsWrite = (number, _) => number == write);
        run.Do(step);
        run.Do(player =>
        {
            player.AwaitDatabase();
            // The lower bound is 1 for write 1, and 2 for writes 2 and 3, because a step may have
            // just two writes; with write 3 nothing fails then. Install is called again to reach
            // the counts of the fault already in place.
            Assert.InRange(FaultyDatabase.Install().Writes.Count, Math.Min(write, 2), MostWritesOfAStep);
            Assert.False(Scene.IsLocked);
        });
        Reopen(run);
    }

    private static int PlayToTheCard(Player player)
    {
        player.StartRound();
        return player.FinishRound();
    }

    private static void Reopen(GameRun run)
    {
        run.Restart();
        run.Do(player => player.OpenLeague());
    }

    private static int Challenge(Player player)
    {
        player.NewDuel(EmailOf("Bob"));
        return player.PlayRound();
    }

    /// <summary>
    /// Reads the result before LeaveCard closes the card. The empty list is required afterwards, so
    /// this duel must be the last one the player has open.
    /// </summary>
    private static string SeeResult(Player player, string roomType)
    {
        Revisit(player);
        player.OpenDuel(roomType);
        var result = ResultOf(player);
        player.LeaveCard();
        Assert.Equal("", ListOf(player));
        return result;
    }
}
