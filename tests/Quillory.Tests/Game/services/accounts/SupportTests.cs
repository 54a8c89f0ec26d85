/*
 * Opens the support screens through HelpShiftManager and checks what the local service receives:
 * the message with its metadata, and the device token. The dialogs need a frame to appear, so a
 * step follows each opening before the test clicks or looks.
 */
using Corvelle;
using Quillory.Backends;

namespace Quillory.Tests;

public class SupportTests
{
    [Fact]
    public void AMessageIsKeptWithThePlayersMetadataAndTheVisitsAreNoLeave() => GameRun.Once(StartMode.Engine, player =>
    {
        var leaves = PlatformFixture.Start();
        var support = SceneObject.Create("support").Add<HelpShiftManager>();
        support.SetCustomMetaData("level", "12");
        // The record below still holds "12": the first value set for a key stays. The forged "vid"
        // likewise gives way to the profile's own.
        support.SetCustomMetaData("level", "13");
        support.SetCustomMetaData("vid", "forged");

        support.ShowHelp();
        player.Step();
        player.Snap("support-questions");
        player.Click("What is a bonus word?");
        player.Snap("support-answer");
        player.Click("Back");
        player.Hit(Key.Escape);
        player.Step(2);

        support.ShowContact();
        player.Step();
        // An empty message is refused with a notice and the dialog stays open; the later Single
        // shows that nothing was saved for it.
        player.Click("Save");
        Assert.True(player.Sees("Please write a message."));
        player.Type("My coins are gone");
        player.Snap("support-conversation");
        player.Click("Save");
        player.Step(2);

        var record = Player.Records(LocalHelpshift.FileName).Single();
        Assert.Equal("My coins are gone", (string?)record["message"]);
        Assert.Equal(
            $$"""{"vid":"{{Profile.VID}}","agreed_ad_targeting_time":"","level":"12"}""",
            record["metaData"]!.ToJsonString());
        // Visiting the support screens must neither count as leaving the game nor leave it paused.
        Assert.Empty(leaves);
        Assert.False(App.IsPaused);
    });

    [Theory]
    [InlineData(RunningPlatform.Android, true)]
    [InlineData(RunningPlatform.Linux, false)]
    public void OnlyAPhoneHasTheServiceAndHandsItThePushToken(RunningPlatform platform, bool hasService) =>
        GameRun.Once(new RunOptions { Mode = StartMode.Engine, Platform = platform }, player =>
        {
            HelpShiftManager.BeforeSceneLoad();
            // This token comes before any manager exists; the one sent afterwards is what the
            // service must hold in the end.
            FirebaseInitializer.OnFIRTokenReceived(null, "early");
            player.Step(2);
            var support = SceneObject.Create("support").Add<HelpShiftManager>();
            FirebaseInitializer.OnFIRTokenReceived(null, "token");
            player.Step(2);
            support.ShowHelp();

            Assert.Equal(hasService ? "token" : null, ((LocalHelpshift)Backend.Helpshift).DeviceToken);
            // Off the phone ShowHelp opens no dialog, and the token stays null.
            Assert.Equal(hasService, ModalDialog.Top is not null);
        });
}
