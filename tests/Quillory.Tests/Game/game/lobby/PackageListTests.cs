/*
 * Checks the lobby's package list and the level list that opens from it: medals, arrows and locks,
 * theme celebrations, the rating question, scrolling and drawing. Most tests enter the lobby with
 * a number of cleared packages, change the saved progress, return, and then read the rows through
 * States and Badges. Package, level and theme indexes count from zero, while the labels on screen
 * count levels from one. Waits are part of the checks, because medals, popups and scrolling arrive
 * some time after the scene does.
 */
using static Quillory.Tests.LobbyFixture;

namespace Quillory.Tests;

public class PackageListTests
{
    [Fact]
    public void AClearAwardsAMedalAndUnlocksTheNextRow() => Run(player =>
    {
        Enter(player, clearedPacks: 3);
        Tap(player, "pack");
        // Three clears give packages 0 to 2 a medal, make package 3 the next one and leave 4 and 5
        // locked.
        Assert.Equal("MMM>##", States(6));
        // Row 2 ends the first theme but already has its medal, so among these six rows the final
        // badge runs on row 5 alone.
        Assert.Equal([5], Enumerable.Range(0, 6).Where(idx => Row(idx).finalBadge.IsRunning));
        Assert.Equal(["unitedkingdom"], Badges());
        // This row is package 4, which is still locked, so the tap must open no level list.
        Tap(player, "Artist");
        Assert.Null(Popup);

        Packages.scrollArea.ScrollTo(0);
        player.Wait(1);
        player.Snap("packages");
        player.EnterScene("PlayScene");
        ClearPackages(4);
        Scene.ChangeTo("MainScene", ENTER.PLAY);
        player.WaitUntil(() => MainSceneHandler.iShow);
        // On arrival package 3 still shows its arrow although package 4 is already unlocked. The
        // medal replaces that arrow within the next second.
        Assert.Equal("MMM>>#", States(6));
        player.Wait(1);
        Assert.Equal("MMMM>#", States(6));
        Assert.Single(player.Desktop.Sounds, "classic_badge");

        // Coming back to the page must not play the award again, so the count of badge sounds
        // stays at one.
        Tap(player, "pack");
        player.Wait(1);
        Assert.Single(player.Desktop.Sounds, "classic_badge");
    });

    [Fact]
    public void AFinishedThemeIsCelebratedOnceAndThenScrolledAway() => Run(player =>
    {
        // Marks the theme lesson as seen, since it would otherwise follow the celebration popup
        // and hold the list.
        Preferences.SetInt("TutorialThemeClear", 1);
        var heard = Enter(player, clearedPacks: 5);
        var before = Packages.packlist.LocalPosition.Y;
        ReturnWith(player, clearedPacks: 6);

        // Neither a second look nor an open level list may double the celebration or lose it.
        player.Click("pack");
        Tap(player, "Dancer");
        player.Wait(2);
        // The celebration is due, but it waits behind the level list for as long as that is open.
        Assert.Equal("LevelPopup", Popup);
        Tap(player, "OnClickClose");
        player.Settle();
        Assert.Equal(("ThemeClearPopup", 1), (Popup, PopupParam));
        // The list has not moved yet. Scrolling the finished theme away is left until the
        // celebration closes.
        Assert.Equal(before, Packages.packlist.LocalPosition.Y);
        Assert.Equal("img_medal_final", Row(5).clearIcon.ImageName);
        Assert.Equal(["unitedkingdom", "spain"], Badges());

        // Records theme 1 as celebrated, so the second return with the same six clears has nothing
        // left to celebrate.
        ClassicTavelinData.SetShownThemeClear(1);
        ClosePopup(player);
        player.Wait(1);
        // Row 6 opens the third theme, and this is its height once the finished second theme has
        // scrolled away.
        Assert.Equal(5.2f, Row(6).Transform.Position.Y, 0.01f);
        player.Snap("packages-scrolled");
        ReturnWith(player, clearedPacks: 6);
        player.Wait(2);
        Assert.Single(heard, "ThemeClearPopup.enter");
    });

    [Fact]
    public void InTheWholeGameAThemesLastLevelLeadsToItsCelebrationAndTheNextTheme() =>
        GameRun.Once(new RunOptions { Saved = new() { ClearedPacks = 2 } }, player =>
        {
            player.WaitForScene("MainScene");
            // Clears package 2 except for its last level, so that one solved puzzle finishes the
            // level, the package and the first theme together.
            ClearLevels(2, Catalogue.Packs[2].levels.Length - 1);
            Tap(player, "Play");
            player.WaitForPuzzle();
            player.SolvePuzzle();
            // Both popups are left by a Continue button, so each is awaited by name before the
            // tap. Otherwise the second tap could land on the first popup.
            foreach (var popup in (string[])["ClearPopup", "ThemeClearPopup"])
            {
                player.WaitForPopup(popup);
                player.Wait(4);
                Tap(player, "Continue");
            }

            player.Wait(1);
            Tap(player, "pack");
            player.Wait(2);
            Assert.Equal((null, "MMM>#"), (Popup, States(5)));
            var finished = Row(0).Object.GetAbove<ThemeWidget>()!;
            // The list has moved by exactly the height of the finished theme's background, which
            // brings the next theme to where the first one was.
            Assert.Equal(finished.GetBGHeight(), Packages.packlist.LocalPosition.Y, 0.001f);
        });

    /// <summary>
    /// The answers are button labels, tapped in order after ten and after fourteen clears. In the
    /// last row "Love it" and "No thanks" at ten put the review off, and "Sure!" at fourteen gives
    /// the one store visit. After "Not really" or "Sure!" at ten, nothing is asked at fourteen.
    /// </summary>
    [Theory]
    [InlineData("Not really", "", 0)]
    [InlineData("Love it,Sure!", "", 1)]
    [InlineData("Love it,No thanks", "No thanks", 0)]
    [InlineData("Love it,No thanks", "Sure!", 1)]
    public void ThePlayerIsAskedToRateAtMostTwice(string afterTen, string afterFourteen, int reviews) => Run(player =>
    {
        Enter(player, clearedPacks: 8);
        // Some of these clears also finish a theme. With the themes marked as celebrated, no such
        // popup can come in place of the rating question.
        for (var themeIdx = 0; themeIdx < Catalogue.Themes.Length; themeIdx++)
            ClassicTavelinData.SetShownThemeClear(themeIdx);

        var storeVisits = 0;
        foreach (var (cleared, answers) in new[] { (9, ""), (10, afterTen), (13, ""), (14, afterFourteen), (15, "") })
        {
            ReturnWith(player, cleared);
            foreach (var answer in answers.Split(',', StringSplitOptions.RemoveEmptyEntries))
                Tap(player, answer);
            // A question at 9, 13 or 15 clears would still be open here and fail the test, as
            // would one that the given answers did not finish.
            Assert.Null(Popup);
            // Visits are counted only at steps that tapped an answer, so the store message cannot
            // count for a step that asked nothing.
            storeVisits += answers.Length > 0 && player.Sees("no app store") ? 1 : 0;
        }

        Assert.Equal(1, Preferences.GetInt("HAVING_FUN"));
        Assert.Equal(reviews, storeVisits);
    });

    [Fact]
    public void TheRatingQuestionWaitsForAPageVisitWithoutAnotherPopup() => Run(player =>
    {
        Enter(player, clearedPacks: 10);
        // The escape interval has to pass first, so that the key hit during the swipe below is
        // accepted.
        player.Wait(Scene.ESCAPE_TIME_INTERVAL);
        player.Drag(new Vector2(100, 600), new Vector2(500, 600));
        // Escape comes right after the swipe, so the quit question is already up when the packages
        // page would ask for a rating.
        player.Hit(Key.Escape);
        player.Wait(1);
        Assert.True(Lobby.IsStatusSame(LobbyPage.Packages));
        Assert.True(player.Sees("Are you sure you want to quit?"));

        // The rating question was held back, not lost: closing the quit question, leaving the page
        // and coming back brings it up.
        player.PressBack();
        Tap(player, "main");
        Tap(player, "pack");
        Assert.True(player.Sees("Are you enjoying"));
    });

    [Fact]
    public void TheLevelListOpensAtTheNextLevelAndStartsThePickedOne() => Run(player =>
    {
        var heard = Enter(player, clearedPacks: 5, ENTER.PLAY);
        // Clears levels 0 to 5 of package 5, which makes index 6, shown as Level 7, the next one
        // to play.
        ClearLevels(5, 6);
        Tap(player, "Dancer");
        player.Snap("level-list");
        var rows = Scene.CurrentPopup()!.GetAllBelow<LevelWidget>().ToList();
        var list = Scene.CurrentPopup()!.Require<LevelPopupHandler>();
        Assert.Equal(Catalogue.Packs[5].levels.Length, rows.Count);
        // With index 6 next, the list opens two rows down instead of at its top.
        Assert.Equal(2 * list.LEVEL_GAP, list.levelList.LocalPosition.Y, 0.001f);
        // The solved row shows its clue in full, while the next one still ends in a blank.
        Assert.Equal((false, true), (rows[5].clue.Text.EndsWith('_'), rows[6].clue.Text.EndsWith('_')));

        player.TurnWheel(new Vector2(320, 500), -1);
        player.Wait(1);
        // Level 8 is index 7, one past the next level, so it is locked and the tap must leave the
        // popup open.
        Tap(player, "Level 8");
        Assert.Equal("LevelPopup", Popup);
        player.PressBack();
        player.Settle();
        Assert.DoesNotContain("PlayScene.enter", heard);

        // The rows come back from their pool, and must not remember their locks.
        Tap(player, "Artist");
        // Package 4 is fully cleared, so its list has no next level to scroll to and opens at the
        // top.
        Assert.Equal(0, list.levelList.LocalPosition.Y);
        Assert.DoesNotContain(list.Object.GetAllBelow<LevelWidget>(), row => row.lockIcon.IsActive);
        Tap(player, "Level 4");
        Assert.Contains("PlayScene.enter", heard);
        // The picked row is Level 4 of package 4, which is stored as level index 3.
        Assert.Equal((4, 3), (ClassicTavelinData.GetCurrentPackIdx(), ClassicTavelinData.GetCurrentLevelIdx()));
    });

    [Fact]
    public void TheCheatBitOpensEverythingAndClearsAPackageAtAPress() => Run(player =>
    {
        Prepare(player);
        // Cheats are allowed before the scene is entered, so that the rows are built with them on.
        AllowCheats();
        player.EnterScene("MainScene", ENTER.PLAY);
        player.Click(Row(2).cheatButton);
        player.Wait(1);
        // No row is locked, though nothing was cleared beforehand, and the one press gave package
        // 2 its medal.
        Assert.Equal(">>M>", States(4));
        Assert.All(Catalogue.Packs[2].levels, level => Assert.True(level.record.isClear));

        Tap(player, "Odile Farrow");
        player.Snap("level-list-short");
        Tap(player, "Level 3");
        Assert.Equal(2, ClassicTavelinData.GetCurrentLevelIdx());
    });

    [Fact]
    public void ClosedPackagesAreAnnouncedAndAThemeWithoutOpenOnesHasNoGroup() => Run(player =>
    {
        Prepare(player);
        // Packages 1 and 2 belong to the first theme and 3 to 5 are the whole second theme, so the
        // first keeps one open package and the second has none.
        foreach (var packIdx in (int[])[1, 2, 3, 4, 5])
            Catalogue.Packs[packIdx].isOpen = false;
        ClearPackages(1);
        player.EnterScene("MainScene", ENTER.PLAY);

        // The lesson has no row to point at.
        player.WaitUntil(() => player.Sees("Odile Farrow!"));
        player.Wait(1);
        Tap(player, "OnClickClose");
        player.Snap("packages-coming-soon");
        var groups = Packages.Object.GetAllBelow<ThemeWidget>().ToList();
        // The second theme, index 1, is missing because none of its packages is open.
        Assert.Equal([0, 2, 3], groups.Take(3).Select(group => group.ThemeIdx));
        // The notice stands in the first theme, which has closed packages, and in the last group
        // of the list.
        Assert.Equal(
            [groups[0], groups[^1]],
            groups.Where(group => group.Object.GetAllBelow<PackageWidget>().Any(row => row.updateSoonObj.IsActive)));
        Tap(player, "Coming Soon");
        Assert.Null(Popup);

        ReturnWith(player, clearedPacks: 7);
        player.Wait(1);
        // Package 6 gets its medal even though the five packages before it are closed.
        Assert.True(Row(6).clearIcon.IsRunning);
    });

    [Fact]
    public void NoNameOrClueOfTheCatalogueIsCutOff() => Run(player =>
    {
        Enter(player);
        // One pooled row is set again for each level of the catalogue, so this also covers levels
        // whose lists are not opened. A failure prints the clue that was cut.
        var row = Pooled.Take<LevelWidget>(LevelWidget.PoolName, Lobby.Object);
        foreach (var (packIdx, pack) in Catalogue.Packs.Index())
        {
            for (var levelIdx = 0; levelIdx < pack.levels.Length; levelIdx++)
            {
                row.InitSet(levelIdx, packIdx);
                Assert.False(row.clue.IsCut, row.clue.Text);
            }
        }

        // The loop looked at clues alone. This covers the names and other texts that are on labels
        // now.
        Assert.DoesNotContain(player.Labels, label => label.IsCut);
    });

    [Fact]
    public void TheScrollTrackShowsOnlyWhileTheListMoves() => Run(player =>
    {
        Enter(player, entry: ENTER.PLAY);
        var track = player.Find("track").Require<Sprite>();
        Assert.False(track.Enabled);

        player.Drag(new Vector2(320, 400), new Vector2(320, 900));
        // A fifth of a second after the drag the list is still moving, so the track shows. Six
        // seconds later it has come to rest.
        player.Wait(0.2f);
        player.Snap("packages-scrolling");
        Assert.True(track.Enabled);
        Assert.Equal(Packages.scrollArea.scrollBar!.Transform.Position.X, track.Transform.Position.X, 0.001f);
        player.Wait(6);
        Assert.False(track.Enabled);
    });

    [Fact]
    public void OnlyTheThemesInViewAreDrawnAndAnIdleFrameAllocatesNothing() => Run(player =>
    {
        Enter(player);
        // One draw list serves the whole test, so that filling it for the first time falls before
        // the allocations are counted.
        var frame = new DrawList();
        Assert.Equal([0], ThemesDrawn());
        Tap(player, "pack");
        Assert.Equal([0, 1], ThemesDrawn());

        // The league's start asks the database in the background; its answers are work, not idling.
        player.Wait(3);
        player.AwaitDatabase();
        // The counter covers the current thread alone, so the steps and draws must run on this
        // one. Anything that allocates, such as ThemesDrawn, has to stay out of the measured loop.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            player.Step();
            GameLoop.Draw(frame, Screen.Width, Screen.Height);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Tells which themes were drawn from the textures in the frame's batches: a theme counts
        // when the texture of its first package's icon is among them. This holds only while themes
        // do not share that texture.
        List<int> ThemesDrawn()
        {
            player.Render();
            GameLoop.Draw(frame, Screen.Width, Screen.Height);
            var drawn = frame.Batches.ToArray().Select(batch => batch.Texture).ToHashSet();
            return
            [
                .. Packages.Object.GetAllBelow<ThemeWidget>()
                    .Where(group => drawn.Contains(group.packageList[0].packageIcon.Image!.Texture))
                    .Select(group => group.ThemeIdx),
            ];
        }
    });

    /// <summary>The first rows, as M for a medal, > for an arrow and # for a lock.</summary>
    private static string States(int count) => string.Concat(Enumerable.Range(0, count).Select(Row).Select(row =>
        (row.clearIcon.IsRunning ? "M" : "")
        + (row.nextIcon.IsActive ? ">" : "")
        + (row.lockIcon.IsActive ? "#" : "")));

    /// <summary>
    /// Gives the image names of the theme badges that are running, in the order of the theme
    /// groups, so a theme without a shown badge leaves no entry.
    /// </summary>
    private static IEnumerable<string> Badges() =>
        Packages.Object.GetAllBelow<ThemeWidget>().Where(group => group.badge.IsRunning)
            .Select(group => group.badge.ImageName);
}
