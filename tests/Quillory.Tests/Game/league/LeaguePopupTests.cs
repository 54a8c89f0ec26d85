/*
 * Opens the league's popups, and the banner that ends a round, on a bare stage without the league
 * page. Scripts that need a signed-in player run through Alone, the others through GameRun.Once.
 * Stage comes before the popup is opened; where the result matters, the close callback adds it to
 * a list, so a test sees both the value and how often the popup answered. Settle lets a popup
 * finish closing before that list is read or the next popup is opened.
 */
using TesselPlatform.Store;
using static Quillory.Tests.LeagueSteps;

namespace Quillory.Tests;

public class LeaguePopupTests
{
    [Fact]
    public void EachButtonClosesItsPopupWithItsResult() => GameRun.Once(StartMode.Modules, player =>
    {
        (string Popup, object? Param, string? Button, object? Result)[] cases =
        [
            ("MultiNewGamePopup", null, "Random player", MULTI_NEW.RANDOM),
            ("MultiNewGamePopup", null, "Find a friend", MULTI_NEW.FRIEND),
            ("MultiNewGamePopup", null, null, MULTI_NEW.CLOSE),
            ("MultiFindFriendPopup", null, null, false),
            ("MultiLoginPopup", null, "Facebook", MULTI_LOGIN.FB),
            ("MultiLoginPopup", null, "Google", MULTI_LOGIN.GOOGLE),
            ("DisconnectPopup", "fb", "OK", null),
            ("InstantMessagePopup", null, "OK", null),
            ("LeaguePopup", 0, "OK", false),
            ("LeaguePopup", 1, null, false),
            ("LeaguePopup", null, "OK", true),
        ];
        player.Stage();
        foreach (var (popup, param, button, expected) in cases)
        {
            // A fresh list per case, so that Single can prove that this popup answered exactly
            // once.
            List<object?> results = [];
            player.OpenPopup(popup, param, results.Add);
            player.Snap($"league-{popup}{param}");
            if (button is null)
                player.PressBack();
            else
                player.Click(button);
            player.Settle();
            Assert.Equal(expected, Assert.Single(results));
        }
    });

    [Fact]
    public void AnInstantMessageIsShownOnce() => GameRun.Once(StartMode.Modules, player =>
    {
        player.Stage();
        // The message is static and set once, before the loop. The second opening must show the
        // popup's own text, so the first showing has to use the message up.
        InstantMessagePopupHandler.stringMessage = "League Mode Failed.";
        foreach (var text in new[] { "League Mode Failed.", "Google Account is not available." })
        {
            player.OpenPopup("InstantMessagePopup");
            Assert.True(player.Sees(text));
            player.Click("OK");
            player.Settle();
        }
    });

    [Fact]
    public void TheFriendSearchExplainsEachMissAndClosesWithAHit() => Alone(player =>
    {
        player.PutUser("bob", Now);
        // The index keeps an address with commas for its dots, as a database key may not contain a
        // dot. The uid in the entry is what a search ends up with.
        player.Put("emails/bob@example,org", """{"uid":"bob"}""");
        player.Stage();
        List<object?> results = [];
        var popup = player.OpenPopup("MultiFindFriendPopup", onClose: results.Add)
            .Require<MultiFindFriendPopupHandler>();

        Search("");
        Assert.True(player.Sees("Please check user email"));
        Search("ann@example,org");
        Assert.True(player.Sees("match with yourself"));
        // The typed text is repeated in the message, where its tag must be visible and not change
        // the size.
        Search("<size=90>bob@example");
        Assert.True(player.Sees("email:\n<size=90>bob@example\nPlease check spelling"));
        player.Snap("league-friend-missing");
        Search(new string('W', 200));
        Assert.False(popup.description.IsCut);
        player.Snap("league-friend-long");
        // None of the four misses may close the popup; only the hit below does.
        Assert.Empty(results);

        Search("bob@example.org");
        player.Settle();
        // The popup hands back only true. The found user travels in the static matchUserId.
        Assert.Equal((true, "bob"), (Assert.Single(results), MultiData.matchUserId));

        void Search(string text)
        {
            // The field still holds the previous search, and typing would add to it.
            popup.inputField.Text = "";
            player.Click(popup.inputField.Object);
            player.Type(text);
            player.Click("Find");
            player.AwaitDatabase();
        }
    });

    [Fact]
    public void TheProfileShowsTheStatisticsAndOnlyASoundPicture() => Alone(player =>
    {
        var png = Texture.White.EncodePng();
        // A real image with "http" in its file name, so only the kind of address can be the reason
        // to refuse it.
        var file = Path.Combine(App.Host.DataFolder, "http.png");
        File.WriteAllBytes(file, png);
        // Starts as a valid PNG and goes on for 3 << 20 = 3,145,728 more bytes, so it is the size
        // that must rule it out.
        using var large = new LoopbackServer(_ => LoopbackReply.Bytes([.. png, .. new byte[3 << 20]]));
        using var text = new LoopbackServer("no picture");
        using var sound = new LoopbackServer(_ => LoopbackReply.Bytes(png));
        // Seven games with a sum of 40 + 6 * 10 = 100 and a best of 40; the average 100 / 7 =
        // 14.28 is shown as 14.
        foreach (var score in new[] { 40, 10, 10, 10, 10, 10, 10 })
            MultiTavelinData.SaveScore(score);

        player.Stage();
        var popup = player.OpenPopup("ProfilePopup").Require<ProfilePopupHandler>();
        Assert.Equal(
            "Ann ann@example.org 7 40 14",
            string.Join(' ', new[] { popup.name, popup.email, popup.gamePlayed, popup.highestScore, popup.averageScore }
                .Select(label => label.Text)));
        player.Snap("league-profile");

        foreach (var url in new[] { $"file://{file}", large.Url, text.Url })
        {
            // The drawing routine is run directly on the open popup, which tries three addresses
            // without reopening it.
            var steps = PlayerPicture.CoDraw(url, popup.photo, popup.pictureObject, popup.picture);
            var download = popup.StartRoutine(steps);
            player.Await(() => download.IsDone);
            Assert.True(popup.photo.IsActiveSelf && !popup.pictureObject.IsActiveSelf, url);
        }

        // The stored address takes effect when the popup opens, so it is closed first. The popup
        // variable is used again afterwards, which relies on the reopened popup having the same
        // handler.
        player.PressBack();
        player.Settle();
        Preferences.SetString("PICTURE", sound.Url);
        player.OpenPopup("ProfilePopup");
        player.Await(() => popup.pictureObject.IsActiveSelf && !popup.photo.IsActiveSelf);
        Assert.Equal(200, popup.picture.Image!.Texture.Width);
    });

    // The name that the league gives strangers without one is not the player's own.
    [Fact]
    public void TheProfileOfAPlayerWhoHasNotSignedInHasNoName() => GameRun.Once(StartMode.Modules, player =>
    {
        // Starts the league but signs nobody in, which is the state under test.
        player.StartLeague();
        player.Stage();
        var popup = player.OpenPopup("ProfilePopup").Require<ProfilePopupHandler>();
        Assert.Equal(("", ""), (popup.name.Text, popup.email.Text));
    });

    [Fact]
    public void MoreTimeCostsTwentyCoinsOrAWholeVideo() => Alone(player =>
    {
        List<object?> results = [];
        // The stage is given an empty StorePopup, because a player short of coins is sent there.
        player.Stage(ProbeScreen.Popup("StorePopup", []));
        AdManager.Instance.Run(AdManagerMode.Video);
        player.WaitForVideoOffer();
        // One coin short of the price of 20, so "Play on 20" must open the store and leave this
        // popup unanswered.
        Wallet.Gain("coin", 19, "TEST");

        player.OpenPopup("MultiTimeUpPopup", onClose: results.Add);
        player.Snap("league-timeup-video");
        player.Click("Play on 20");
        player.Settle();
        Wallet.Gain("coin", 1, "TEST");
        Assert.True(Scene.IsPopupOpen("StorePopup") && Scene.ClosePopup("StorePopup"));
        player.Settle();
        player.Click("Watch a video");
        // A video that is broken off earns nothing: the popup stays open and offers another one.
        player.CancelVideo();
        player.WaitForVideoOffer();
        Assert.Empty(results);
        player.Click("Watch a video");
        player.WatchVideo();
        player.Settle();
        // The coins are still 20, so the time was paid for with the video alone.
        Assert.Equal((true, 20), (Assert.Single(results), Wallet.GetItemCount("coin")));

        // Without a loaded video the popup must not offer one, which leaves ending the round or
        // paying.
        player.FailVideoLoads();
        foreach (var button in new[] { "End round", "Play on 20" })
        {
            player.OpenPopup("MultiTimeUpPopup", onClose: results.Add);
            Assert.False(player.Sees("Watch a video"));
            player.Snap("league-timeup");
            player.Click(button);
            player.Settle();
        }
        // The list runs on over three popups: true for the video, false for ending the round, true
        // for the coins, which are now spent.
        Assert.Equal([true, false, true], results);
        Assert.Equal(0, Wallet.GetItemCount("coin"));
    });

    [Theory]
    [InlineData(true, 1.5f, "Time's Up!", "")]
    [InlineData(false, 2.5f, "Perfect Clear!", "0 1 14 27 40 53 66 79 92 105 118 137")]
    public void TheRoundEndShowsItsBannerAndBonus(bool isTimeOut, float seconds, string banner, string counts) =>
        GameRun.Once(StartMode.Modules, player =>
        {
            player.Stage();
            var overlay = MultiOverLayout.Build();
            Scene.CurrentScene()!.With(overlay);
            overlay.MultiOver(isTimeOut, remainTime: 12.5f);

            List<string> lines = [];
            // The tuple is evaluated from left to right, so the clock is read right after the
            // routine starts and the measured length covers the whole show.
            var (show, start) = (overlay.StartRoutine(overlay.ShowMultiOver()), Clock.Time);
            player.WaitUntil(() =>
            {
                // The labels are sampled inside the wait condition because the number changes
                // while the banner runs. The same text is caught repeatedly, hence Distinct below.
                lines.AddRange(player.Labels.Select(label => label.Text).Where(text => text.Contains("bonus: ")));
                return show.IsDone;
            });
            player.Snap($"league-over-{isTimeOut}");
            Assert.Equal(seconds, Clock.Time - start, tolerance: 0.1f);
            Assert.Equal(counts, string.Join(' ', lines.Distinct().Select(line => line.Split(' ')[^1])));
            Assert.True(player.Sees(banner));

            overlay.DisableMultiOver();
            Assert.Empty(player.Labels);
        });
}
