/*
 * Plays the league page from end to end as a simulated player and checks what that player sees:
 * sign-in, the list of duels, the duel card, the round, and a database that fails or answers late.
 * A test gets its player from the shared machine field, through Start when signing in is part of
 * the test and through Join when "Ann" should already be in the league. Rooms and users of other
 * people are put straight into the database with Put or Receive, and Revisit then makes the page
 * list them. The script next waits for the page or the database before it asserts, because answers
 * arrive asynchronously.
 */
using Data;
using static Quillory.Tests.LeagueMachine;

namespace Quillory.Tests;

public sealed class LeaguePageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a test has a machine of its
    /// own, and Dispose ends it even when an assertion throws.
    /// </summary>
    private readonly LeagueMachine machine = new();

    /// <summary>
    /// Counts in seconds, as the room ages subtracted from it below show. The clock is read again
    /// on each use, so two uses in one script can differ.
    /// </summary>
    private static int Now => CommonFun.NowDateTimeToUnixTimeStamp();

    public void Dispose() => machine.Dispose();

    [Fact]
    public void ThePanelStaysUntilASignInSucceedsAndReturnsAfterALogout()
    {
        var run = machine.Start();
        run.Do(player =>
        {
            player.Click($"tabs/{LobbyPage.League}");
            // This click comes before isDoneInit is true, and it must not leave the scene locked;
            // the same button has to work again further down.
            player.Click("Sign In");
            Assert.False(Scene.IsLocked, "The page has not started yet.");
            player.WaitUntil(() => player.League.isDoneInit);
            Assert.True(player.Sees("Accounts are local"));
            Assert.Single(player.League.Object.GetAllBelow<ButtonLink>());
            player.Snap("league-sign-in");

            player.Click("Sign In");
            player.CancelSignIn();
            // A cancelled dialog has to give the lock back, or the next click on "Sign In" would
            // reach nothing.
            player.Await(() => !Scene.IsLocked);
            Assert.False(player.Sees("New Game"));

            player.Click("Sign In");
            player.WaitForSignInDialog();
            player.Type("Ann");
            // The dialog is filled by keyboard alone: Tab moves from the name to the address and
            // Enter submits.
            player.Hit(Key.Tab);
            player.Type("ann@example.com");
            player.Hit(Key.Enter);
            // The one row of a new player is the match of the day, which the list holds before any
            // duel exists.
            player.Await(() => player.Duels.Count == 1);
            Assert.Equal("ann@example.com", MultiData.my.email);
        });
        // The name must come back after the restart without a dialog, so it can only come from
        // what the first run stored.
        run.Restart();
        run.Do(player =>
        {
            player.OpenLeague();
            Assert.Equal((1, "Ann"), (player.Duels.Count, MultiData.my.username));
            player.Click(nameof(MultiUI.OnClickProfile));
            player.WaitForPopup(ProfilePopupHandler.PopupName);
            player.PressBack();
            player.Settle();

            player.Click(player.League.settingBtn);
            player.WaitForPopup("SettingPopup");
            player.Click(nameof(SettingPopupHandler.OnClickLogout));
            // Logging out may leave more than one popup open, so back is pressed once per wait
            // until none is left.
            for (player.Wait(1); Scene.IsPopupOpen(); player.Wait(1))
                player.PressBack();
            player.OpenLeague();
            Assert.False(player.Sees("New Game"));
            player.JoinLeague("Bea");
            Assert.True(player.Sees("New Game"));
        });
    }

    [Fact]
    public void APlayerAloneGetsAWholeDuelAgainstTheComputer() => machine.Join("Ann").Do(player =>
    {
        player.NewDuel();
        // The rival's name and the player's points are kept here because the card that opens later
        // must show the same two values.
        var rival = player.Card.yourName.Text;
        var points = player.PlayRound();
        player.Time.Advance(TimeSpan.FromMinutes(4));
        player.ShowSentDuels();
        // The age of a sent duel reads as hours and minutes, so four minutes give 0:04.
        Assert.EndsWith(" 0:04", ListOf(player));
        // Assert.Single also proves that this is the only row; tapping a duel that is still
        // waiting for its rival must open no card.
        player.Click(Assert.Single(player.Duels).Object);
        Assert.False(player.League.isMatchingUI);

        // With this minute five have passed since the round, and the duel is now expected among
        // the player's own as one of type Computer.
        player.Time.Advance(TimeSpan.FromMinutes(1));
        player.ShowMyDuels();
        player.OpenDuel(RoomTypes.Computer);
        Assert.Equal((rival, $"{points}"), (player.Card.yourName.Text, player.Card.myResultScore.Text));
        Assert.True(int.Parse(player.Card.yourResultScore.Text) > 0);
        player.LeaveCard();
        Assert.Equal("", ListOf(player));
    });

    [Fact]
    public void ARoundOffersNoLogoutAndEndsEarlyInTheLeague() => machine.Join("Ann").Do(player =>
    {
        player.NewDuel();
        player.StartRound();
        player.PressBack();
        var settings = player.WaitForPopup("SettingPopup").Require<SettingPopupHandler>();
        Assert.False(settings.logoutBtn.IsActive);
        player.Click(settings.quiteBtn);
        // The quit button only asks. The popup's noBtn is the answer that ends the round, which
        // then counts as played with a score of 0.
        player.Click(player.WaitForPopup("AlertPopup").Require<AlertPopupHandler>().noBtn);
        player.WaitForScene("MainScene");
        player.WaitForCard();
        Assert.Equal("0", player.Card.myResultScore.Text);

        // Entering the scene with MULTIPLAY_INIT must lead to the plain page, with no card
        // running, nothing locked and both page buttons usable.
        player.EnterScene("MainScene", ENTER.MULTIPLAY_INIT);
        player.Wait(1);
        Assert.False(player.Card.IsRunning || Scene.IsLocked);
        Assert.True(player.League.newGameBtn.IsActive && player.League.settingBtn.IsActive);
    });

    [Fact]
    public void RowsShowTheirRoomsAndScroll() => machine.Join("Ann").Do(player =>
    {
        // The two names test the cut: "Maximilian the Great" is shortened to eight letters and
        // dots, while "Wilhelm🦊", eight characters to the eye but nine UTF-16 units, stays whole.
        Put(player, new User { username = "Maximilian the Great", loginDate = Now }, "users", "max");
        Put(player, new User { username = "Wilhelm🦊", loginDate = Now }, "users", "wil");
        // Six rooms go in but the text below names four: ListOf leaves out the match of the day,
        // and the Result room without an opponent is not listed. An opponent with no user record
        // becomes "Someone".
        Dictionary<string, Room> rooms = new()
        {
            ["today"] = new(RoomTypes.TodayMatch, Now, 0, 0, "x", "", ""),
            ["nobody"] = new(RoomTypes.Result, Now, 0, 0, null, "", ""),
            ["old"] = new(RoomTypes.Send, Now - (int)new TimeSpan(2, 3, 5, 0).TotalSeconds, 0, 0, "max", "", ""),
            ["future"] = new(RoomTypes.Send, Now + 4000, 0, 0, "wil", "", ""),
            ["unknown"] = new(RoomTypes.Cancel, Now, 0, 0, "gone", "", ""),
            ["push"] = new(RoomTypes.Scheduled, Now, 0, 0, "Robo", "", ""),
        };
        // The rooms are handed to the page directly, without a room query, but the opponents'
        // names still come from the database and must be awaited.
        player.League.OnDisplayWidget(rooms);
        player.AwaitDatabase();
        // The first age is 2 days, 3 hours and 5 minutes, so 2 * 24 + 3 = 51 hours and 05 minutes.
        // The room dated 4000 seconds ahead shows 0:00, not a negative age.
        Assert.Equal(
            "send Maximili... 51:05, send Wilhelm🦊 0:00, cancel Someone See Result, PUSH_AI Robo Play", ListOf(player));
        Assert.Equal(-MultiUI.WIDGET_GAP, player.Duels[1].Transform.LocalPosition.Y);
        Assert.Equal(["img_levellist_ivory", "img_levellist_blue"], player.Duels[..2].Select(row => row.bg.ImageName));
        // The length is 6 * 2.41 + 5 = 19.46, where 6 equals the number of rooms handed in.
        Assert.Equal(6 * 2.41f + 5, player.League.scrollArea.ContentLength, 0.001f);
        player.Snap("league-list");

        var from = player.PlaceOf(player.Duels[3].Object);
        // The drag begins on a row, so it must scroll the list and not count as a tap that opens
        // the duel.
        player.Drag(from, from + new Vector2(0, 300));
        Assert.False(player.League.isMatchingUI);
        Assert.True(player.League.scrollArea.Value > 0);
    });

    [Fact]
    public void AStrangersNameIsPlainTextAndOnlyAGoodPictureIsShown()
    {
        // The name holds size and color tags, a long unbroken run of letters and line breaks;
        // obeyed as markup, it would burst the row and the card.
        const string Name = "<size=900>W<color=#FF0000>WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW\n\n\n\nW";

        var theme = $"<size=900>{string.Concat(Enumerable.Repeat("W\n", 30))}";
        var png = new Texture(2, 2, [.. Enumerable.Repeat(new Color32(200, 60, 160), 4)]).EncodePng();
        using var server = new LoopbackServer(request =>
            request.Target == "/good" ? LoopbackReply.Bytes(png) : LoopbackReply.Text("no picture"));
        var root = server.Url.TrimEnd('/');
        machine.Join("Ann").Do(player =>
        {
            // The three addresses are a reply that is no image, a file address that merely
            // contains "http", and a real PNG; only the last may be drawn.
            foreach (var (index, url) in ((string[])[$"{root}/bad", "file:///http", $"{root}/good"]).Index())
            {
                var id = $"u{index}";
                Put(player, new User(Name, "", UrlText.Escape(url), Now, int.MaxValue, 3, 0, 0, 0), "users", id);
                Receive(player, $"{Now}_{id}", new Room(RoomTypes.Response, Now, 0, 90, id, "CAT,DOG,EMU", theme));
            }

            // This room's answers repeat a word and contain a digit, and no row appears for it:
            // the four rows below are the match of the day and the three strangers.
            Receive(player, $"{Now}_u9", new Room(RoomTypes.Response, Now, 0, 90, "u9", "CAT,CAT,D0G", "Unplayable"));
            Revisit(player);
            player.Await(() => player.Duels[^1].pictureObject.IsActive);
            // The photo is what shows while there is no picture, so it is off only in the last
            // row, whose download succeeded.
            Assert.Equal([true, true, true, false], player.Duels.Select(row => row.photo.IsActive));
            Assert.All(player.Duels, row => Assert.False(row.name.ReadsTags));

            player.Click(player.Duels[^1].Object);
            player.WaitForCard();
            player.Await(() => player.Card.yourPicture.IsRunning);
            // Strip removes working tags. That the name's own tags survive it proves that they are
            // shown as plain characters.
            Assert.StartsWith("<size=900>W<color=", RichText.Strip(player.Card.description.Text));
            Assert.False(player.Card.description.IsCut);
            AssertTextsFitTheScreen(player);
            player.Snap("league-card-stranger");
            player.StartRound();
            var clue = Assert.Single(player.Labels, label => label.Text.Contains("=900>", StringComparison.Ordinal));
            Assert.False(clue.ReadsTags);
            AssertTextsFitTheScreen(player);
            player.Snap("league-round-stranger");
        });

        static void AssertTextsFitTheScreen(Player player) =>
            Assert.All(player.Labels, label => Assert.True(label.TextSize is { X: < 640, Y: < 160 }, label.Text));
    }

    [Fact]
    public void AChallengeFromAPlayerWithoutANameOrARecordComesFromSomeone() => machine.Join("Ann").Do(player =>
    {
        // A name of blanks and a missing user record are the two ways to have no name, and both
        // must read "Someone".
        Put(player, new User { username = " \n ", loginDate = Now }, "users", "blank");
        foreach (var id in new[] { "blank", "nobody" })
            Receive(player, $"{Now}_{id}", new Room(RoomTypes.Response, Now, 0, 90, id, "CAT,DOG,EMU", "Animals"));
        Revisit(player);
        Assert.Equal("response Someone Play, response Someone Play", ListOf(player));

        player.OpenDuel(RoomTypes.Response);
        Assert.Equal("Someone\nhas challenged you!", RichText.Strip(player.Card.description.Text));
        Assert.Equal("Someone", player.Card.yourName.Text);
    });

    [Fact]
    public void AnUnreachableDatabaseIsReportedAndLocksNothing() => machine.Join("Ann").Do(player =>
    {
        FaultyDatabase.Install().FailsRead = _ => true;
        player.Click("New Game");
        player.WaitForPopup(MultiNewGamePopupHandler.PopupName);
        player.Click("Random player");
        player.Await(() => player.Sees("cannot be reached"));
        player.Wait(1);
        Assert.False(Scene.IsLocked || player.Card.IsRunning);
        player.Snap("league-unreachable");

        Revisit(player);
        Assert.True(player.Sees("cannot be reached"));
        // A failed query has to stop the spinner too, not only show its message.
        Assert.False(player.League.multiListLoading.Object.IsActive, "The spinner turns under the message.");

        FaultyDatabase.Install().FailsRead = _ => false;
        player.NewDuel();
        // The first back closes the card; the second finds no card and brings up AlertPopup.
        player.PressBack();
        Assert.False(player.League.isMatchingUI);
        player.PressBack();
        player.WaitForPopup("AlertPopup");
    });

    [Fact]
    public void AnAnsweredChallengeCannotBeOpenedFromARowThatIsOutOfDate() => machine.Join("Ann").Do(player =>
    {
        Receive(player, $"{Now}_bob", new Room(RoomTypes.Response, Now, 0, 9000, "bob", "CAT,DOG,EMU", "Animals"));
        Revisit(player);

        // The page's start lists the rooms again behind the card, and the list after the round never comes.
        player.Click($"tabs/{LobbyPage.Main}");
        player.Click($"tabs/{LobbyPage.League}");
        player.AwaitDatabase();
        player.OpenDuel(RoomTypes.Response);
        player.AwaitDatabase();
        // Reads fail from here on, so the list after the round cannot arrive and the answered
        // challenge keeps its old row.
        FaultyDatabase.Install().FailsRead = _ => true;
        player.PlayRound();

        // Single proves that the outdated row is still there to be tapped. The tap must open no
        // card and leave the list without the challenge.
        player.Click(player.Duels.Single(row => row.roomInfo.type == RoomTypes.Response).Object);
        player.AwaitDatabase();
        Assert.Equal((false, ""), (player.League.isMatchingUI, ListOf(player)));
    });

    [Fact]
    public void ACardOpenedBeforeThePageHasStartedStaysUp() => machine.Join("Ann").Do(player =>
    {
        // Unanswered, the room query leaves the rows in place, so the tap cannot fall on a row that is being replaced.
        var database = FaultyDatabase.Install();
        database.HoldsReads = true;
        player.Click($"tabs/{LobbyPage.Main}");
        player.Click($"tabs/{LobbyPage.League}");
        player.Click(player.Duels.Single(row => row.roomInfo.type == RoomTypes.TodayMatch).Object);
        // Checks the situation the test depends on: the card is already up while the page is still
        // starting.
        Assert.True(player.League.isMatchingUI && !player.League.isDoneInit);
        player.WaitForCard();

        player.WaitUntil(() => player.League.isDoneInit);
        // Only now do the rooms arrive, and neither they nor the end of the start may close the
        // card or bring the list back over it.
        database.HoldsReads = false;
        player.AwaitDatabase();
        Assert.True(player.League.isFirst && player.Card.IsRunning && player.Card.IsPossibleClose());
        Assert.False(Scene.IsLocked || player.League.multiContent.IsActive);
    });
}
