/*
 * Drives dialogs and notices through a simulated player in a running game, and checks what is
 * visible, what takes input and when callbacks run. Dialogs pause the game and stack, with the top
 * one taking input. Notices replace each other, but one that had no time to be read is carried
 * into its successor. Steps and waits between the calls matter, because the outcome depends on how
 * many frames or seconds a notice has been up.
 */
using Quillory.Backends;

namespace Quillory.Tests;

public class DialogTests
{
    [Fact]
    public void AFormTakesEntriesAndPausesTheGameUntilItCloses() => GameRun.Once(StartMode.Engine, player =>
    {
        var dialog = new Dialog("Order a <b>cake</b>");
        dialog.AddText("Tell us whom the cake is for, and we will write the name on it.");
        var name = dialog.AddField("Name");
        var candles = dialog.AddCheckBox("With candles");
        dialog.AddChoice("Which cakes are there?", () => Assert.Fail("Nobody asked."));
        dialog.AddNote("Nothing leaves this computer.");
        var complaint = dialog.AddComplaint();
        // "Check" stays open to show its complaint, while "Order" closes the dialog by default;
        // the test needs both in this order.
        dialog.AddButtons(
            new("Check", () => complaint.Text = "That name is too short.") { KeepsOpen = true },
            new("Order") { IsPrimary = true });
        dialog.Show();

        // The click gives the field the focus, so that the typed text goes there.
        player.Click("Name");
        player.Type("Al");
        player.Click("With candles");
        player.Click("Check");
        player.Snap("dialog-form");
        Assert.Equal(("Al", true), (name.Text, candles.IsOn));
        Assert.True(App.IsPaused && player.Sees("too short"));
        Assert.DoesNotContain(player.Labels, label => label.IsCut);

        player.Click("Order");
        player.Step();
        Assert.False(App.IsPaused || dialog.IsOpen);
    });

    [Fact]
    public void OnlyTheTopDialogTakesInputEvenWithTooMuchText() => GameRun.Once(StartMode.Engine, player =>
    {
        List<string> dismissed = [];
        foreach (var title in (string[])["lower", "middle", "upper"])
        {
            var dialog = new Dialog(title) { OnDismiss = () => dismissed.Add(title) };
            // 400 repeats of 16 characters make 6,400, more than the screen holds, so the check on
            // the dismiss button below shows that it stays within reach.
            dialog.AddText(string.Concat(Enumerable.Repeat("So much to say. ", 400)));
            dialog.AddPicture(SpriteImage.Of(Texture.White), maxHeight: 500);
            dialog.Show();
        }

        Assert.InRange(player.PlaceOf(player.Find("dismiss")).Y, 0, Screen.Height);
        player.Click("dismiss");
        player.Hit(Key.Escape);
        // The click closes "upper" and Escape then closes "middle"; "lower" must hear of neither.
        Assert.Equal(["upper", "middle"], dismissed);
    });

    [Fact]
    public void ANoticeReplacedBeforeItCouldBeReadGoesOnInTheOneThatReplacesIt() => GameRun.Once(
        StartMode.Engine, player =>
        {
            // The three calls fall into one frame, so none has been read when the next replaces
            // it. The repeated "first" adds no second paragraph, but its callback joins the
            // earlier one, ahead of that of "second".
            List<string> seen = [];
            Notice.Show("first", () => seen.Add("first"));
            Notice.Show("second", () => seen.Add("second"));
            Notice.Show("first", () => seen.Add("first again"));
            player.Step(2);
            Assert.Equal("first\n\nsecond", NoticeText());
            Assert.Equal(["first", "first again", "second"], seen);

            // Read by now, and so replaced.
            player.Wait(2.5f);
            Notice.Show("third");
            player.Step();
            Assert.Equal("third", NoticeText());
        });

    [Fact]
    public void NoticesThatComeAllAtOnceShowTheNewestWholeAndNoMoreThanFits() => GameRun.Once(
        StartMode.Engine, player =>
        {
            var isFirstSeen = false;
            Notice.Show("Notice 0 of many that come in one frame.", () => isFirstSeen = true);
            for (var number = 1; number < 100; number++)
                Notice.Show($"Notice {number} of many that come in one frame.");
            player.Step(2);

            var label = Assert.Single(player.Labels, label => label.Text.Contains("of many"));
            Assert.EndsWith("Notice 99 of many that come in one frame.", label.Text);
            // Notice 0 was dropped to make room for later ones, so its callback must not run: it
            // was not on show.
            Assert.False(label.IsCut || isFirstSeen);
            Assert.InRange(label.Text.Split("\n\n").Length, 2, 20);
        });

    [Fact]
    public void ANoticeReplacesTheLastAndLeavesByItselfEvenInAPause() => GameRun.Once(StartMode.Engine, player =>
    {
        // The open dialog pauses the game, so the waits below show that notices count time
        // regardless.
        new Dialog("Open").Show();
        Notice.Show("first");
        // "second" comes at 3 seconds, is still there at 6 and is gone at 7, so a notice lasts
        // more than 3 seconds and at most about 4.
        player.Wait(3);
        Notice.Show("second");
        player.Wait(3);
        Assert.True(player.Sees("second") && !player.Sees("first"));
        player.Wait(1);
        Assert.Null(World.Find<Notice>());
    });

    /// <summary>
    /// Both Single calls are checks too: a replaced notice that lingers, or a second label, fails
    /// the test.
    /// </summary>
    private static string NoticeText() =>
        Assert.Single(Assert.Single(World.FindAll<Notice>()).Object.GetAllBelow<Label>()).Text;
}
