using Quillory.Backends;

namespace Quillory.Tests;

public class SaveFailureTests
{
    private const string CannotSave = "Your progress cannot be saved";

    private static readonly SavedGame Returning = new() { ClearedLevels = 1 };

    [Fact]
    public void AFailedSaveIsToldOnceForEachRunOfFailuresAndThePlayGoesOn() => GameRun.Once(Returning, player =>
    {
        var disk = RefusingDisk.Reopen();
        disk.Refusal = RefusingDisk.NoSpace;
        player.EnterLevel(0, 1);
        player.SolvePuzzle();
        player.WaitForPopup("ClearPopup");
        player.WaitUntil(() => player.Sees($"{CannotSave}: the disk is full. The game tries again at the next save."));
        player.Snap("save-failed");

        // Saves that fail on in the same run say nothing more: the next level, and a switch of the settings.
        player.WaitUntil(() => World.Find<Notice>() is null);
        var refused = disk.Refused;
        player.Choose("Next");
        player.WaitForPuzzle();
        player.OpenPopup("SettingPopup", SETTING.PLAY);
        var isTapMode = false;
        FlipInputMode();
        player.Await(() => disk.Refused >= refused + 2);
        player.Step(2);
        Assert.Null(World.Find<Notice>());

        // A save that succeeds ends the run, and the next failure is told again, in its own words.
        (Exception Refusal, string Words)[] laterRuns =
        [
            (RefusingDisk.ReadOnlyMount, $"{CannotSave}: the data folder cannot be written."),
            (RefusingDisk.NoPermission, $"{CannotSave}: the data folder cannot be written."),
            (RefusingDisk.DeviceError, $"{CannotSave} just now."),
        ];
        foreach (var (refusal, words) in laterRuns)
        {
            // Flushed, so that no write of an older state is still under way when the disk refuses again: such a
            // write would leave the next state the one on disk, and its save nothing to write.
            disk.Refusal = null;
            FlipInputMode();
            Assert.True(Preferences.Flush());
            disk.Refusal = refusal;
            FlipInputMode();
            player.WaitUntil(() => player.Sees(words));
            player.WaitUntil(() => World.Find<Notice>() is null);
        }

        player.ExpectError("cannot write");

        void FlipInputMode()
        {
            isTapMode = !isTapMode;
            player.Click(
                isTapMode ? nameof(SettingPopupHandler.OnClickTapMode) : nameof(SettingPopupHandler.OnClickSwipeMode));
        }
    });

    // The other roads into the game: a first start, which asks for consent, and one that opens in the first lesson.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFolderThatCannotBeWrittenAtAFirstStartSaysSoBeforeTheFirstLevel(bool isFirstStart)
    {
        using var run = new GameRun(
            new RunOptions { Saved = isFirstStart ? null : SavedGame.Newcomer, Mode = StartMode.Engine });
        run.Quit();
        run.Options = new RunOptions { BeforeStart = () => RefusingDisk.Reopen(RefusingDisk.NoSpace) };
        run.Start();
        run.Do(player =>
        {
            player.WaitUntil(() => player.Sees(CannotSave) && player.Sees("The disk is full."));
            Assert.NotEqual(true, Scene.CurrentScene()?.GetBelow<Tavelin>()?.IsInPlay);
            player.Click("Play on");
            if (isFirstStart)
                player.AgreeToTerms();
            player.WaitForPuzzle();
            Assert.False(player.Sees(CannotSave));
            player.ExpectError("cannot write");
        });
    }

    [Fact]
    public void AFolderThatCannotBeWrittenAtTheStartSaysSoBeforeALevelAndThePlayGoesOn()
    {
        using var run = new GameRun(new RunOptions { Saved = Returning, Mode = StartMode.Engine });
        run.Quit();
        run.Options = new RunOptions { BeforeStart = () => RefusingDisk.Reopen(RefusingDisk.ReadOnlyMount) };
        run.Start();
        run.Do(player =>
        {
            player.WaitForFirstScreen();
            Assert.Equal("MainScene", Scene.CurrentScene()!.Name);
            Assert.True(player.Sees(CannotSave) && player.Sees("The data folder cannot be written."));
            Assert.True(player.Sees(App.DataFolder));
            player.Snap("save-failed-at-start");
            player.Click("Play on");
            player.Settle();

            // The start began the run of failures, so the saves of a level cleared now add no notice to it.
            player.Click("Play");
            player.SolvePuzzle();
            player.WaitForPopup("ClearPopup");
            player.Step(2);
            Assert.Null(World.Find<Notice>());
            Assert.NotNull(Preferences.Failure);
            player.ExpectError("cannot write");
        });
    }
}
