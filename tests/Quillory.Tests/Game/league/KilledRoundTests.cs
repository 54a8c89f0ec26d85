/*
 * Kills a game at different moments of a league round and checks what its next start makes of it.
 * Before the board shows, the fee is returned and the challenge is offered again; from then on the
 * round counts with the points scored so far, and its result or challenge still reaches the other
 * player. The tests share one LeagueMachine, whose games use a common database and clock. Each
 * follows the same path: join, play up to the chosen moment, Kill, Start, then compare the card,
 * the coins and the lists of both players. Points are read before the kill, because the checks
 * afterwards need them.
 */
using static Quillory.Tests.LeagueMachine;

namespace Quillory.Tests;

/// <summary>League rounds whose game is killed, and the start after it: each ends once and costs one fee.</summary>
public sealed class KilledRoundTests : IDisposable
{
    private readonly LeagueMachine machine = new();

    public void Dispose() => machine.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAnswerCutShortEndsAtTheNextStartAndReachesTheChallenger(bool isKilledAfterTheLastWord)
    {
        // Bob has to join before Ann. With the order reversed Ann would be his opponent of the
        // day, he would answer for free, and the 180 coins expected below would be wrong.
        var (bob, ann) = JoinAnswererFirst();
        var annPoints = ann.Get(player =>
        {
            player.NewDuel(EmailOf("Bob"));
            return player.PlayRound();
        });
        var bobPoints = bob.Get(player =>
        {
            // Bob's list was read when he joined, before Ann's challenge existed, so it is read
            // anew.
            Revisit(player);
            player.OpenDuel(RoomTypes.Response);
            player.StartRound();
            // The two cases differ in what is left to do: either the puzzle is solved and the
            // round is at its end, or a word is scored and the board is still open.
            if (isKilledAfterTheLastWord)
            {
                player.SolvePuzzle();
            }
            else
            {
                ScoreAWord(player);
                player.Wait(2);
            }
            return MultiTavelinData.point;
        });

        bob.Kill();
        bob.Start();
        bob.Do(player =>
        {
            player.WaitForCard();
            // The points depend on the words drawn, so the winner is worked out here: 40 against
            // 90 must read "Ann win! 40:90".
            Assert.Equal($"{(bobPoints > annPoints ? "You" : "Ann")} win! {bobPoints}:{annPoints}", ResultOf(player));
            // 200 coins at the start less one fee of 20; a second fee at the restart would leave
            // 160. The card shows the first name only, while the database must keep the full one,
            // as checked below.
            Assert.Equal(("Bob", 180), (player.Card.myName.Text, Coins));
            player.LeaveCard();
            Assert.Equal("", ListOf(player));
            Assert.Equal("Bob Baker", player.Stored($"users/{MultiLogin.GetMyId()}/username").Value);
        });
        // A further start must find nothing left to end: no card, no room in the list and no
        // change in coins.
        bob.Restart();
        bob.Do(player =>
        {
            Assert.False(player.Card.IsRunning);
            var coins = Coins;
            player.OpenLeague();
            Assert.Equal(("", coins), (ListOf(player), Coins));
        });
        ann.Do(player =>
        {
            Revisit(player);
            Assert.Equal("result Bob See Result", ListOf(player));
            player.OpenDuel(RoomTypes.Result);
            // Ann sees the same result from her side, with the scores in the opposite order.
            Assert.Equal($"{(annPoints > bobPoints ? "You" : "Bob")} win! {annPoints}:{bobPoints}", ResultOf(player));
        });
    }

    [Fact]
    public void AComputersScheduledChallengeCutShortEndsAtTheNextStart()
    {
        var ann = machine.Join("Ann Archer");
        var points = KilledInAComputersChallenge(ann);
        ann.Start();
        ann.Do(player =>
        {
            player.WaitForCard();
            // The computer's score is not known to the test, so only the sentence and the player's
            // own points are compared.
            Assert.StartsWith($"You win! {points}:", ResultOf(player));
            Assert.Equal(180, Coins);
            player.LeaveCard();
            Assert.Equal("", ListOf(player));
        });
    }

    // A player who has not cleared the first level starts in it, but a round cut short opens the lobby on its card all
    // the same. The start itself counts the round and owes its box: a kill at once loses neither, and the next round
    // that the player accepts replaces nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoundCutShortIsCountedAtTheStartOfAPlayerWhoHasNotClearedTheFirstLevel(bool isKilledAgainAtOnce)
    {
        var ann = machine.Join("Ann Archer", clearedLevels: 0);
        var points = KilledInAComputersChallenge(ann);
        ann.Start();
        // In this case the second kill comes before the card is looked at, so what the first start
        // settled must already have been saved.
        if (isKilledAgainAtOnce)
        {
            ann.Kill();
            ann.Start();
            ann.Do(player =>
            {
                // The round was ended by the start before, so this one opens the first level as
                // usual and only tells of the coins that were kept.
                Assert.Equal("PlayScene", Scene.CurrentScene()!.Name);
                Assert.True(player.Sees("Kept for you from last time:\nCoins x 50"));
                GoHome(player);
                player.OpenLeague();
            });
        }
        else
        {
            ann.Do(player =>
            {
                player.WaitForCard();
                player.Snap("league-round-cut-short-in-the-first-level");
                Assert.StartsWith($"You win! {points}:", ResultOf(player));
                player.LeaveCard();
            });
        }

        ann.Do(player =>
        {
            // 200 coins, less the fee of 20, plus the 50 of the reward make 230, and the box is
            // there once, whichever way the card was or was not seen.
            Assert.Equal((230, 1), (Coins, MultiTavelinData.GetMultiGiftBoxCount()));
            player.NewDuel();
            player.StartRound();
            player.FinishRound();
            player.LeaveCard();
            // Still one box after another full round, and no reward left owing: the box from the
            // killed round was neither replaced nor given again.
            Assert.Equal((1, 1), (MultiTavelinData.GetMultiGiftBoxCount(), MultiTavelinData.GetTotalMatcingCount()));
            Assert.Empty(OwedRewards.All);
        });
    }

    // The words were on the board, so the round counts though no word was solved: the challenge ends with no points,
    // and cannot be played again knowing them.
    [Fact]
    public void AnAnswerKilledAsItsBoardShowsEndsForItsFee()
    {
        var (bob, ann) = JoinAnswererFirst();
        var annPoints = ann.Get(player =>
        {
            player.NewDuel(EmailOf("Bob"));
            return player.PlayRound();
        });
        bob.Do(player =>
        {
            Revisit(player);
            player.OpenDuel(RoomTypes.Response);
            // No move follows. Showing the board is enough to make the round count, which gives
            // the 0 points and the kept fee checked below.
            player.StartRound();
        });

        bob.Kill();
        bob.Start();
        bob.Do(player =>
        {
            player.WaitForCard();
            Assert.Equal(($"Ann win! 0:{annPoints}", 180), (ResultOf(player), Coins));
            player.LeaveCard();
            Assert.Equal("", ListOf(player));
        });
    }

    // The fee goes back, since nothing was seen: the challenge is offered again, and costs its fee once.
    [Fact]
    public void AnAnswerKilledBeforeItsBoardShowsIsOfferedAgainForOneFee()
    {
        var (bob, ann) = JoinAnswererFirst();
        ann.Do(player =>
        {
            player.NewDuel(EmailOf("Bob"));
            player.PlayRound();
        });
        bob.Do(player =>
        {
            Revisit(player);
            player.OpenDuel(RoomTypes.Response);
            // Clicks the button itself instead of calling StartRound, which would go on to the
            // board. Waiting for 180 coins places the kill after the fee is taken and before any
            // word is seen.
            player.Click(player.Card.playBtn);
            player.WaitUntil(() => Coins == 180);
        });

        bob.Kill();
        bob.Start();
        bob.Do(player =>
        {
            Assert.False(player.Card.IsRunning);
            player.OpenLeague();
            // Back at 200 and playable again; the second try then takes the fee once and ends at
            // 180.
            Assert.Equal(("response Ann Play", 200), (ListOf(player), Coins));
            player.OpenDuel(RoomTypes.Response);
            player.StartRound();
            Assert.Equal(180, Coins);
            player.FinishRound();
            player.LeaveCard();
            Assert.Equal("", ListOf(player));
        });
    }

    // The game dies on the result card, before the database took what the round sends: the next start sends it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoundThatTheDatabaseHadNotTakenIsSentAfterTheNextStart(bool isChallenger)
    {
        var (bob, ann) = JoinAnswererFirst();
        // The same steps serve both roles: the player is the one whose write is lost and whose
        // game dies, the peer is the one who must still hear of the round.
        var (player, peer) = isChallenger ? (ann, bob) : (bob, ann);
        var peerId = peer.Get(_ => MultiLogin.GetMyId());
        if (!isChallenger)
        {
            ann.Do(inside =>
            {
                inside.NewDuel(EmailOf("Bob"));
                inside.PlayRound();
            });
        }

        player.Do(inside =>
        {
            if (isChallenger)
            {
                inside.NewDuel(EmailOf("Bob"));
            }
            else
            {
                Revisit(inside);
                inside.OpenDuel(RoomTypes.Response);
            }

            inside.StartRound();
            // Set only once the round is running and only for paths below the peer's rooms, so
            // that what the round sends him is lost while other writes still arrive.
            FaultyDatabase.Install().LosesWrite = path => path.StartsWith($"room/{peerId}/", StringComparison.Ordinal);
            inside.SolvePuzzle();
            inside.WaitForScene("MainScene");
            // The card shows that the round has ended for this player, although the peer has
            // received nothing.
            inside.WaitForCard();
        });

        player.Kill();
        player.Start();
        player.Do(inside =>
        {
            inside.OpenLeague();
            // The peer reads the database next, so the writes sent after the start have to be
            // through first.
            inside.AwaitDatabase();
        });
        peer.Do(inside =>
        {
            Revisit(inside);
            Assert.Contains(isChallenger ? "response Ann Play" : "result Bob See Result", ListOf(inside));
        });
        player.Do(inside =>
        {
            // Once the room has arrived, another look at the list must leave nothing waiting to be
            // sent, or it would be sent again.
            Revisit(inside);
            Assert.Empty(MultiTavelinData.GetFailSendRoom());
        });
    }

    // Ann joins first, so her opponent of the day is a computer and Bob's is Ann. A first challenge gives 50 coins.
    [Theory]
    [InlineData("a friend", 230)]
    [InlineData("a computer", 230)]
    [InlineData("the match of the day", 250)]
    public void AChallengeCutShortIsSentAtTheNextStart(string road, int coins)
    {
        var ann = machine.Join("Ann Archer");
        // For the computer no second player joins, so a new duel finds nobody else in the league;
        // bob is then just another name for Ann's game and is not used as receiver.
        var bob = road == "a computer" ? ann : machine.Join("Bob Baker");
        var isToday = road == "the match of the day";
        var (challenger, receiver, challengerName) = isToday ? (bob, ann, "Bob") : (ann, bob, "Ann");
        var (words, points, opponent) = challenger.Get(player =>
        {
            switch (road)
            {
                case "a friend":
                    player.NewDuel(EmailOf("Bob"));
                    break;
                case "a computer":
                    player.NewDuel();
                    break;
                default:
                    player.OpenDuel(RoomTypes.TodayMatch);
                    break;
            }

            // Taken before the round starts, and cut to the first name, which is how the card
            // names the opponent.
            var name = MultiData.matchUser.username.Split(' ')[0];
            player.StartRound();
            ScoreAWord(player);
            player.Wait(2);
            return (RoundOnScreen(), MultiTavelinData.point, name);
        });

        challenger.Kill();
        challenger.Start();
        challenger.Do(player =>
        {
            player.WaitForCard();
            Assert.Equal($"It's now {opponent}'s turn! {points}:Next Up!", ResultOf(player));
            // A friend or a computer costs the fee: 200 - 20 + 50 = 230. The match of the day is
            // free: 200 + 50 = 250. The round must also count as one match and set the high score.
            Assert.Equal(
                (coins, 1, points),
                (Coins, MultiTavelinData.GetTotalMatcingCount(), MultiTavelinData.GetHighScore()));
            player.LeaveCard();
            player.ShowSentDuels();
            var sent = Assert.Single(player.Duels).roomInfo;
            Assert.Equal(
                (road == "a computer" ? RoomTypes.Computer : RoomTypes.Send, points), (sent.type, sent.myScore));
            player.ShowMyDuels();
            // The match of the day leaves the list only when it was the duel that was played.
            Assert.Equal(!isToday, player.Duels.Exists(row => row.roomInfo.type == RoomTypes.TodayMatch));
        });
        // A computer has no game of its own in which the challenge could be looked up.
        if (road == "a computer")
            return;

        receiver.Do(player =>
        {
            Revisit(player);
            Assert.Contains($"response {challengerName} Play", ListOf(player));
            player.OpenDuel(RoomTypes.Response);
            player.StartRound();
            // The receiver must get the clue and words that were on the challenger's board before
            // the kill, not a newly drawn round.
            Assert.Equal(words, RoundOnScreen());
        });
    }

    // The opponent of the day plays for free, also when he answers a challenge.
    private (GameRun Answerer, GameRun Challenger) JoinAnswererFirst() =>
        (machine.Join("Bob Baker"), machine.Join("Ann Archer"));

    /// <summary>Answers a computer's scheduled challenge, scores a word and is killed; gives the points scored.</summary>
    private static int KilledInAComputersChallenge(GameRun game)
    {
        var points = game.Get(player =>
        {
            // Two minutes in the past makes the challenge due already, so the list that is read
            // next offers it.
            MultiData.SetPushAiMatching(Clock.Now.AddMinutes(-2));
            Revisit(player);
            player.OpenDuel(RoomTypes.Scheduled);
            player.StartRound();
            ScoreAWord(player);
            return MultiTavelinData.point;
        });
        // The game is handed back dead: the caller has to start it before using it again.
        game.Kill();
        return points;
    }

    private static void ScoreAWord(Player player)
    {
        player.WaitForPuzzle();
        // A good move need not complete a word, so moves go on until there are points; the round
        // must not be at zero when it is cut short.
        while (MultiTavelinData.point == 0)
            player.MakeGoodMove();
    }

    /// <summary>
    /// The words are sorted, so two boards compare equal when they hold the same words in a
    /// different order.
    /// </summary>
    private static string RoundOnScreen() =>
        $"{MultiTavelinData.GetClue()}: {string.Join(' ', Answer.WordsOf(TavelinData.answers).Order())}";
}
