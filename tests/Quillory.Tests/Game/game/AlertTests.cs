/*
 * Opens the alert and update popups in a run started with the modules mode, presses their buttons
 * by the text on them, and checks what comes back and that they close. The alert test sends each
 * way of closing through its local Answer, which opens a fresh popup every time. The update test
 * chooses the store before the game starts and then looks for that store's name.
 */
namespace Quillory.Tests;

public class AlertTests
{
    [Fact]
    public void AnAlertAnswersTrueOnlyForTheButtonThatCarriesItsAction() => GameRun.Once(StartMode.Modules, player =>
    {
        (ALERT Kind, string Yes, string? No)[] cases =
        [
            (ALERT.HAVING_FUN, "Love it", "Not really"),
            (ALERT.NETWORK_FAIL, "OK", null),
            (ALERT.QUIT, "Quit", "Keep playing"),
            (ALERT.RATE_US, "Sure!", "No thanks"),
            (ALERT.MULTI_QUIT, "End match", "Resume"),
        ];
        player.Stage();
        foreach (var (kind, yes, no) in cases)
        {
            Assert.Equal(true, Answer(kind, popup => player.Click(ButtonReading(popup, yes))));
            // The back key counts as a no, even for an alert with a single button such as
            // NETWORK_FAIL.
            Assert.Equal(false, Answer(kind, _ => player.PressBack()));
            if (no is not null)
                Assert.Equal(false, Answer(kind, popup => player.Click(ButtonReading(popup, no))));
        }

        object? Answer(ALERT kind, Action<SceneObject> act)
        {
            // Stays null if the popup never reports that it closed, which matches neither true nor
            // false and so fails the case.
            object? result = null;
            var popup = player.OpenPopup("AlertPopup", kind, closed => result = closed);
            player.Snap($"alert-{kind}");
            Assert.DoesNotContain(player.Labels, label => label.IsCut);
            act(popup);
            player.Settle();
            return result;
        }

        // Finds the button by the text of its label, as the player would. Single throws when no
        // button reads so, or when two do.
        static SceneObject ButtonReading(SceneObject popup, string text) =>
            popup.GetAllBelow<KitUIItem>().Single(button => button.Object.GetBelow<Label>()?.Text == text).Object;
    });

    [Theory]
    [InlineData("GoogleStore", "Update from Google Play")]
    [InlineData("AppleStore", "Update from App Store")]
    public void TheUpdateNoticesNameTheStoreAndClose(string store, string text) => GameRun.Once(
        new RunOptions { Mode = StartMode.Modules, BeforeStart = () => PlatformFixture.Configure(store) },
        player =>
        {
            player.Stage();
            player.OpenPopup("UpdatePopup");
            player.Snap("update-notice");
            player.Click("OK");
            player.Settle();

            // The offer is opened twice, because it can be left in two ways: here with the back
            // key, and below with its own button.
            player.OpenPopup("StoreUpdatePopup");
            player.PressBack();
            player.Settle();
            Assert.False(Scene.IsPopupOpen());

            player.OpenPopup("StoreUpdatePopup");
            player.Snap("update-offer");
            Assert.True(player.Sees(text));
            player.Click("Update now");
            player.Settle();
            // In this run there is no store to go to. The player has to be told so, and the offer
            // has to close all the same.
            Assert.True(player.Sees("no app store"));
            Assert.False(Scene.IsPopupOpen());
        });
}
