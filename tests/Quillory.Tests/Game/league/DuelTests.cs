/*
 * Plays league duels between two games, Ann's and Bob's, that run over one shared data folder, and
 * checks what each player's lists show as a challenge is sent, answered, declined or timed out.
 * The constructor signs both players in, so a test starts at the challenge, and a room written by
 * one game is read by the other. Perform makes one chosen database write fail and then restarts
 * that game, which lets the failure tests demand the same end state as the undisturbed ones. List
 * summaries read "type mine:theirs" from the reader's side, so Ann's "send 120:0" is Bob's
 * "response 0:120".
 */
using Data;

namespace Quillory.Tests;

/// <summary>Two games over one database.</summary>
public sealed class DuelTests : IDisposable
{
    private readonly TemporaryFolder machine = new();
    private readonly GameRun ann;
    private readonly GameRun bob;

    public DuelTests() => (ann, bob) = (Join("Ann"), Join("Bob"));

    public void Dispose()
    {
        // Both games work inside the folder, so they are closed before it is removed.
        ann.Dispose();
        bob.Dispose();
        machine.Dispose();
    }

    [Fact]
    public void AChallengeIsAnsweredWithTheSameWordsAndItsResultIsListedOnce()
    {
        Challenge();
        AssertLists(ann, mine: "", sent: "send 120:0");
        bob.Do(player =>
        {
            // Read straight from the database: the count stands at 2 while the challenge waits and
            // drops to 1 once Bob opens it, before he has played.
            Assert.Equal(2L, player.Stored($"users/{MultiLogin.GetMyId()}/matchingCount").Value);
            player.OpenOnlyRoom();
            Assert.Equal(1L, player.Stored($"users/{MultiLogin.GetMyId()}/matchingCount").Value);
            Assert.Equal(["CAT", "LION", "TIGER"], Answer.WordsOf(MultiTavelinData.GetAnswerList()));
            Assert.Equal("Big Cats", MultiTavelinData.GetClue());

            player.SendRound(isChallenger: false, score: 90);
            MultiData.SetMatchRoomMyScore(90);
            var result = MultiData.TakeRoundResult();
            Assert.Equal((120, 90, null), (result.Yours, result.Mine, result.Box));
        });
        AssertLists(bob, mine: "", sent: "");

        // Left unseen for longer than any time-out.
        ann.Options.Time.Advance(TimeSpan.FromDays(9));
        AssertLists(ann, mine: "result 120:90", sent: "");
        SeeResult(ann);
        AssertNothingIsLeft();
    }

    [Fact]
    public void AnUnansweredChallengeTimesOutAfterFourDaysAsAWinForTheChallenger()
    {
        Challenge();
        AssertLists(bob, mine: "response 0:120", sent: "");
        // 95 hours is one short of four days, so the challenge must still be open; the further
        // hour below makes exactly 96, and the limit itself already counts as timed out.
        Pass(TimeSpan.FromHours(95));
        AssertLists(ann, mine: "", sent: "send 120:0");

        Pass(TimeSpan.FromHours(1));
        ann.Do(player =>
        {
            // Without a fresh answer from the database, nothing is timed out.
            FaultyDatabase.Install().FailsRead = _ => true;
            Assert.Equal("send 120:0", player.SentRooms().Summary());
            FaultyDatabase.Install().FailsRead = _ => false;
        });
        // Ann's list is read first because reading her sent rooms is what times the challenge out
        // and writes the result that Bob then finds.
        AssertLists(ann, mine: "result 120:0", sent: "");
        AssertLists(bob, mine: "result 0:120", sent: "");
        SeeResult(ann);
        SeeResult(bob);
        AssertNothingIsLeft();
    }

    // The challenger's writes are her copy, the receiver's, his count and the removal of the result; the receiver's
    // are the removal of the challenge and the result.
    [Theory]
    [InlineData("challenge", 1)]
    [InlineData("challenge", 2)]
    [InlineData("challenge", 3)]
    [InlineData("answer", 1)]
    [InlineData("answer", 2)]
    [InlineData("see", 1)]
    public void ADuelIsPlayedAndCountedOnceWhicheverWriteFails(string step, int write)
    {
        Step("challenge", ann, player => player.Challenge("bob@example.org", 120));
        AssertLists(ann, mine: "", sent: "send 120:0");

        // Opened outside the step, because opening writes Bob's matchingCount and would otherwise
        // shift the number of the write that is to fail.
        bob.Do(player => player.OpenOnlyRoom());
        Step("answer", bob, player => player.SendRound(isChallenger: false, score: 90));
        AssertLists(bob, mine: "", sent: "");
        AssertLists(ann, mine: "result 120:90", sent: "");

        ann.Do(player => player.OpenOnlyRoom());
        Step("see", ann, _ => MultiData.SendShownResultMatchRoom(MultiData.roomId));
        AssertNothingIsLeft();

        // Only the step named by the test data gets a failing write; the others pass 0 and run
        // undisturbed. With ("answer", 2) the challenge and the seeing succeed, and the second
        // write of the answer fails.
        void Step(string name, GameRun run, Action<Player> script) => Perform(run, script, name == step ? write : 0);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 0)] // The challenger has no copy in the database, so only the type arrives there.
    public void ADeclineReachesTheChallengerWhicheverWriteFails(int challengeWrite, int declineWrite)
    {
        Perform(ann, player => player.Challenge("bob@example.org", 120), challengeWrite);
        Decline(declineWrite);
        // After a failed first write the challenge is still in Bob's list and he has to decline
        // again. After a failed second write no new decline is made, and the lists must come out
        // the same.
        if (declineWrite == 1)
            Decline(failingWrite: 0);

        AssertLists(bob, mine: "", sent: "");
        AssertLists(ann, mine: "cancel 120:0", sent: "");
        SeeResult(ann);
        AssertNothingIsLeft();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ATimeOutReachesBothWhicheverWriteFails(int write)
    {
        Challenge();
        Pass(TimeSpan.FromDays(4));
        // Reading the sent rooms is the whole script: it finds the four days passed and makes both
        // writes of the time-out.
        Perform(ann, failingWrite: write, script: player =>
        {
            player.SentRooms();
            if (write == 2)
                player.ExpectError("Failed on saving data! DETAILS:\nScripted failure.");
        });

        AssertLists(bob, mine: "result 0:120", sent: "");
        SeeResult(bob);
        AssertLists(ann, mine: "result 120:0", sent: "");
        SeeResult(ann);
        AssertNothingIsLeft();
    }

    [Fact]
    public void ARoundEndKeepsItsOpponentWhenAnotherBecomesCurrent()
    {
        ann.Do(player =>
        {
            Assert.True(player.Ask<bool>(answer => MultiData.SearchUser("bob@example.org", answer)));
            MultiData.SendMatchRoomInitInfo(120, LeagueSteps.Words, "Big cats");
            // The current opponent is switched to carl before the database is awaited, so writes
            // of the round may still be under way. They must keep the opponent they began with:
            // nothing may appear under room/carl, and Bob must get the challenge.
            MultiData.SetRoomInfo("other", new Room(), "carl", null);
            player.AwaitDatabase();
            Assert.False(player.Stored("room/carl").Exists);
        });
        AssertLists(bob, mine: "response 0:120", sent: "");
    }

    [Fact]
    public void TheMatchOfTheDayIsPlayedAgainstTheOtherPlayer()
    {
        ann.Do(player =>
        {
            // The rooms are read before the opponent of the day is chosen. Bob is the only other
            // player in this database, so the choice has to be him and not a computer.
            player.MyRooms();
            MultiData.SetTodayMatchUser();
            Assert.Equal(("Bob", false), (MultiData.matchUser.username, MultiData.isAIMatch));
            player.SendRound(isChallenger: true, score: 70);
        });
        AssertLists(bob, mine: "response 0:70", sent: "");
    }

    /// <summary>Runs the script; with a write that fails, the game is then restarted.</summary>
    private static void Perform(GameRun run, Action<Player> script, int failingWrite)
    {
        // Writes are numbered over the whole run, so the count so far is added: after 7 writes, a
        // failingWrite of 2 makes number 9 fail. A failingWrite of 0 points at a write already
        // made, so nothing new fails.
        var failing = run.Get(_ => FaultyDatabase.Install().Writes.Count) + failingWrite;
        run.Do(player =>
        {
            FaultyDatabase.Install().FailsWrite = (number, _) => number == failing;
            script(player);
            player.AwaitDatabase();
            // Guards against a test that passes without its failure: the script must have got as
            // far as the chosen write.
            Assert.True(FaultyDatabase.Install().Writes.Count >= failing);
        });
        if (failingWrite == 0)
            return;

        run.Restart();
        run.Do(player => player.StartLeagueAs("remembered"));
    }

    private static void AssertLists(GameRun run, string mine, string sent) => run.Do(player =>
    {
        // Not a passive check: reading the sent rooms can time out an overdue challenge and write
        // to the database, so the order in which tests call this for Ann and Bob matters.
        Assert.Equal(sent, player.SentRooms().Summary());
        Assert.Equal(mine, player.MyRooms().Summary());
    });

    private static void SeeResult(GameRun run) => run.Do(player =>
    {
        // Requires exactly one room in the list, whose key is the room id that is reported as
        // seen.
        MultiData.SendShownResultMatchRoom(Assert.Single(player.MyRooms()).Key);
        player.AwaitDatabase();
    });

    private GameRun Join(string name)
    {
        var run = new GameRun(new RunOptions { Mode = StartMode.Modules, SharedDataFolder = machine.Path });
        run.Do(player => player.StartLeagueAs(name));
        return run;
    }

    private void Challenge() => ann.Do(player => player.Challenge("bob@example.org", 120));

    // On both machines: a time-out that the receiver's clock says is early is no time-out.
    private void Pass(TimeSpan time)
    {
        ann.Options.Time.Advance(time);
        bob.Options.Time.Advance(time);
    }

    private void Decline(int failingWrite)
    {
        bob.Do(player => player.OpenOnlyRoom());
        // The cancel answers true only when no write was set to fail. The room is opened before
        // Perform so that its own write is not counted among those of the decline.
        Perform(bob, failingWrite: failingWrite, script: player =>
        {
            Assert.Equal(failingWrite == 0, player.Ask<bool>(MultiData.SetCancelMatchRoom));
            if (failingWrite > 0)
                player.ExpectError("Failed on saving data!");
        });
    }

    private void AssertNothingIsLeft()
    {
        foreach (var run in new[] { ann, bob })
        {
            AssertLists(run, mine: "", sent: "");
            run.Do(player =>
            {
                // Checks the database as well as the lists, then the rooms the game itself still
                // keeps as matching or as not yet sent, since a leftover there need not show in a
                // list.
                Assert.Null(player.Stored($"room/{MultiLogin.GetMyId()}").GetRawJsonValue());
                Assert.Empty(MultiTavelinData.GetMatchingRoom());
                Assert.Empty(MultiTavelinData.GetFailSendRoom());
            });
        }
    }
}
