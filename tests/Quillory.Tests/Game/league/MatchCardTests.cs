/*
 * Drives the league's match card through a simulated game and checks what each way through it
 * costs, pays and stores. A test lets Ann join on the machine, and Do then runs steps as that
 * player; Kill and Start between two Do calls show what survives a sudden end. Most results start
 * from OpenResult, which plants a finished round in the device's store and in the database before
 * opening its row, or from a scheduled challenge that is played to its end. The checks compare
 * coins, the count of gift boxes and the rewards still owed, so that a prize paid twice or lost
 * shows up as a wrong number.
 */
using Data;
using static Quillory.Tests.LeagueMachine;

namespace Quillory.Tests;

public sealed class MatchCardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no case sees another's coins,
    /// clock or stored rooms.
    /// </summary>
    private readonly LeagueMachine machine = new();

    public void Dispose() => machine.Dispose();

    [Theory]
    [InlineData(4, 16, 20, null, 0)]
    [InlineData(4, 17, 0, "Happy\nHour!", 0)]
    [InlineData(4, 21, 19, null, null)]
    [InlineData(8, 18, 30, "Weekend\nEvent", 30)]
    public void EntryCostsTheFeeOutsideTheFreeHours(
        int dayOfMarch, int hour, int coins, string? badge, int? coinsInRound)
    {
        // The clock is set before Ann joins. 4 March 2025 is a Tuesday and 8 March a Saturday: on
        // Tuesday 20 coins become 0 at 16:00, 0 coins suffice at 17:00, and 19 are too few at
        // 21:00, while on Saturday all 30 are kept.
        machine.Time.UtcNow = new DateTime(2025, 3, dayOfMarch, hour, 0, 0);
        machine.Join("Ann", coins).Do(player =>
        {
            player.NewDuel();
            // The text counts only while the badge is running, so a text left in a hidden badge
            // reads as null.
            Assert.Equal(badge, player.Card.playBadgeText.IsRunning ? player.Card.playBadgeText.Text : null);
            Assert.Equal(badge is null, player.Card.playCoin.IsActive);
            player.Click(player.Card.playBtn);
            if (coinsInRound is null)
                player.WaitForPopup("StorePopup");
            else
                player.WaitForScene("PlayScene");
            // A null coinsInRound stands for the refused entry: the coins are unchanged and the
            // card is still running behind the store. Otherwise the card has gone with the scene
            // change.
            Assert.Equal((coinsInRound ?? coins, coinsInRound is null), (Coins, player.Card.IsRunning));
        });
    }

    [Fact]
    public void EachWinPaysItsBoxOnceHoweverTheCardIsLeft() => machine.Join("Ann", coins: 0).Do(player =>
    {
        var track = player.Card.multigiftbox;
        (int Coins, Action Take)[] wins =
        [
            (50, () => player.Click("Claim")),
            (50, player.PressBack),
            (70, () => player.Click(track.boxs[2].Child("box")!)),
            (70, () => player.Click(player.Card.playBtn)),
            (100, () => player.Click("Claim")),
            (50, () => player.Click("Claim")),
        ];
        // Six wins go over five boxes, so the sixth, with index 5, is at box 0 again and pays 50
        // like the first.
        foreach (var (index, (prize, take)) in wins.Index())
        {
            var (before, box) = (Coins, index % 5);
            OpenResult(player, mine: 300, theirs: 120);
            // The bar ends at 0.82 and not at 1: box 2 expects 0.82 * 2 / 4 = 0.41, and box 4 the
            // full 0.82.
            Assert.Equal(0.82f * box / 4, track.progress.Require<Renderer>().Material.Progress, 0.001f);
            // Only the boxes before the current one are ticked, so after the fifth win the ticks
            // start again from none.
            Assert.Equal(box, track.boxs.Count(slot => slot.Child("check")!.IsActive));
            player.Snap($"league-box-{index}");
            take();
            player.ClaimGift();
            // Some ways of taking the prize leave the card open. The box is then pressed once more
            // if the card offers to close, and no popup may come of it, as that would be a second
            // payment.
            if (player.League.isMatchingUI)
            {
                player.WaitForCard();
                if (player.Card.isClose)
                    player.Click(track.boxs[box].Child("box")!);
                Assert.False(Scene.IsPopupOpen());
                player.LeaveCard();
            }

            player.Wait(1);
            // The count of boxes goes on past five, to 6 at the end, although the track itself
            // starts over.
            Assert.Equal((before + prize, index + 1), (Coins, MultiTavelinData.GetMultiGiftBoxCount()));
        }

        // Opening the last result has published the streak, which counts repeats.
        Assert.Equal(wins.Length - 1L, player.Stored($"users/{MultiLogin.GetMyId()}/winStreak").Value);
    });

    [Fact]
    public void TheGiftsOfACardOnScreenAtAKillArePaidOnceAtTheNextStart()
    {
        var run = machine.Join("Ann", coins: 100);
        run.Do(player =>
        {
            player.NewDuel();
            player.StartRound();
            player.SolvePuzzle();
            player.WaitForScene("MainScene");
            player.WaitForPopup("FreeItemPopup");
            // The kill must come after the gift is on screen and before anyone claims it, so both
            // texts are awaited first.
            player.WaitUntil(() => player.Sees("First Match Gift") && player.Sees("50"));
        });
        run.Kill();
        run.Start();
        // Read right after the restart, before anything is pressed: 100 coins less the fee of 20
        // plus the gift of 50 make 130.
        var afterFirstChallenge = run.Get(_ => Coins);
        run.Do(player =>
        {
            player.OpenLeague();
            OpenResult(player, mine: 300, theirs: 120);
            // The button still says Claim, so this box has not been taken when the second kill
            // comes.
            Assert.Equal("Claim", player.Card.closeBtnText.Text);
        });
        run.Kill();
        run.Start();
        run.Do(player =>
        {
            // The box's 50 coins were added at the start alone, 130 to 180, and the win is still
            // counted once.
            Assert.Equal((130, 180, 1), (afterFirstChallenge, Coins, MultiTavelinData.GetMultiGiftBoxCount()));
            // The till is opened only after the owed coins were paid, so it sees just this duel,
            // which must not bring the first-match gift again.
            var till = new Till();
            player.OpenLeague();
            player.NewDuel();
            player.StartRound();
            player.FinishRound();
            Assert.Empty(till.Gains);
        });
    }

    [Fact]
    public void NoWriteCountsAWinWithoutOwingItsBox() => machine.Join("Ann").Do(player =>
    {
        // A scheduled challenge shows a minute after its time, so one set two minutes back is
        // there at once.
        MultiData.SetPushAiMatching(Clock.Now.AddMinutes(-2));
        Revisit(player);
        player.OpenDuel(RoomTypes.Scheduled);
        player.StartRound();
        // Watching starts just before the round ends, so the states on disk are those that
        // finishing the round writes.
        var saves = SavesOnDisk.Watch();
        player.FinishRound();

        Assert.Equal((1, "bronze"), (MultiTavelinData.GetMultiGiftBoxCount(), player.Card.wonBox));
        // Picks the states in which the save already counts the win. A kill at any of them would
        // leave exactly that on disk.
        var counted = saves.States.Where(state =>
            state.GetValueOrDefault(Catalogue.GameSave.GetKey()!) is string save
            && save.Contains("\"multiGiftBoxCount\":1", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so without this line the test would prove nothing if
        // no state matched.
        Assert.NotEmpty(counted);
        Assert.All(counted, state => Assert.Contains(
            "\"subject\":\"bronze\"", state.GetValueOrDefault(OwedRewards.StoredKey) as string ?? ""));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASecondEntryIntoARoundsResultCountsItOnce(bool isBoxTaken) => machine.Join("Ann").Do(player =>
    {
        // A computer's scheduled challenge is always won.
        MultiData.SetPushAiMatching(Clock.Now.AddMinutes(-2));
        Revisit(player);
        player.OpenDuel(RoomTypes.Scheduled);
        player.StartRound();
        player.FinishRound();
        if (isBoxTaken)
            player.LeaveCard();

        var coins = Coins;
        // Enters the main scene a second time as if the same round had just ended, which must show
        // the result without counting it again.
        Scene.ChangeTo("MainScene", ENTER.MULTIPLAY_END);
        player.Settle();
        player.WaitForCard();
        // An untaken box is still offered on the second entry, while a taken one leaves only
        // Close.
        Assert.Equal(isBoxTaken ? "Close" : "Claim", player.Card.closeBtnText.Text);
        player.LeaveCard();
        Assert.Equal((1, 1), (Catalogue.GameSave.record.multiwonplayed, MultiTavelinData.GetMultiGiftBoxCount()));
        // Leaving the card pays an untaken box its 50 coins. Either way nothing remains owed
        // afterwards.
        Assert.Equal((isBoxTaken ? coins : coins + 50, 0), (Coins, OwedRewards.All.Count));
    });

    [Theory]
    [InlineData(RoomTypes.Computer)]
    [InlineData(RoomTypes.Result)]
    public void AKillAsAResultOpensLosesItsRemovalButCountsItOnce(string type)
    {
        var ann = machine.Join("Ann");
        var id = "";
        ann.Do(player =>
        {
            // Her own copy of the room, as her game kept it: the computer's round, or her challenge that Bob answered.
            var time = LeagueSteps.Ago(seconds: 3600);
            id = $"{time}_{MultiLogin.GetMyId()}";
            var own = type == RoomTypes.Computer ? RoomTypes.Computer : RoomTypes.Send;
            // Her copy of a sent challenge has 0 for Bob's points, as his answer is not known yet;
            // a computer's round has its 120 from the beginning.
            MultiTavelinData.SaveLocalRoomData(id, new Room(own, time, 300, own == RoomTypes.Send ? 0 : 120, "bob", "", ""));
            Receive(player, id, new Room(type, time, 300, 120, "bob", "", ""));
            Revisit(player);
            player.Click(player.Duels.Single(row => row.roomInfo.type == type).Object);
        });
        // Killed right after the click, with no wait between, so the removal of the row does not
        // reach the database.
        ann.Kill();
        ann.Start();
        ann.Do(player =>
        {
            // Shows that the kill did come before the removal; otherwise the checks below would
            // pass without testing anything.
            Assert.True(player.Stored($"room/{MultiLogin.GetMyId()}/{id}").Exists);
            player.OpenLeague();
            // Opening the league again drops the leftover row instead of listing it, and the win
            // stays at one.
            Assert.Equal("", ListOf(player));
            Assert.False(player.Stored($"room/{MultiLogin.GetMyId()}/{id}").Exists);
            Assert.Equal(1, Catalogue.GameSave.record.multiwonplayed);
        });
    }

    [Fact]
    public void ADrawIsNoWin() => machine.Join("Ann").Do(player =>
    {
        OpenResult(player, mine: 120, theirs: 120);
        Assert.Equal("It's a draw! 120:120", ResultOf(player));
        Assert.False(player.Card.winSet.IsActive);
        player.LeaveCard();
        Assert.Equal((200, 0), (Coins, MultiTavelinData.GetMultiGiftBoxCount()));
    });

    [Fact]
    public void TheCardTakesNoPressWhileItOpensAndCoversTheTabs() => machine.Join("Ann").Do(player =>
    {
        player.Wait(1);
        player.Click(player.Duels[0].Object);
        // Partway through the opening, the play button, the back button and Escape are all tried.
        // WaitForCard succeeds only if none of them took the card away.
        player.Wait(0.55f);
        player.Click(player.Card.playBtn);
        player.Click(player.Card.backBtn);
        player.Hit(Key.Escape);
        player.WaitForCard();
        player.Click($"tabs/{LobbyPage.Packages}");
        Assert.True(MainSceneHandler.Instance!.IsStatusSame(LobbyPage.League));

        // The card's own shop button does work once it is open, so the card covers the tabs but
        // not itself.
        player.Click(player.Card.mycoin.shopBtn);
        player.WaitForPopup("StorePopup");
    });

    [Theory]
    [InlineData(57, "1 6 11 16 21 26 31 36 41 46 57")]
    [InlineData(9, "1 1 1 1 1 1 1 1 1 1 9")]
    [InlineData(0, "0")]
    public void PointsCountUpInTenSteps(int points, string expected) => GameRun.Once(StartMode.Modules, _ =>
    {
        var (label, shown) = (new Label(), new List<string>());
        // The label is read after each step and once more when the routine has ended, as the exact
        // total is written last. For 57 the step is 57 / 10 = 5, giving 1, 6 and so on to 46, then
        // 57; for 9 the step is 0, so 1 stays until the end; 0 ends without a step.
        for (var steps = MultiMatchUI.CoCountScore(points, label); steps.MoveNext();)
            shown.Add(label.Text);
        Assert.Equal(expected, string.Join(' ', shown.Append(label.Text)));
    });

    // The room as the player's own round against a computer leaves it: in the device's store and in the database.
    private static void OpenResult(Player player, int mine, int theirs)
    {
        // An hour old, well beyond the five minutes that a computer's result is held back.
        var time = CommonFun.NowDateTimeToUnixTimeStamp() - 3600;
        var id = $"{time}_{MultiLogin.GetMyId()}";
        var room = new Room(RoomTypes.Computer, time, mine, theirs, "Robo", "", "");
        MultiTavelinData.SaveLocalRoomData(id, room.Copy());
        Receive(player, id, room);
        Revisit(player);
        player.OpenDuel(RoomTypes.Computer);
    }
}
