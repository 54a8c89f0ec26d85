/*
 * Plays the board through the pointer and checks where blocks stand as well as what the rows
 * spell. PlayStage opens the game, and the player presses, slides, clicks and waits as a person
 * would, in pointer coordinates. Waits matter because blocks keep moving after the rows have
 * changed. The last test mixes swaps, hints, restarts and deaths at random, and compares the
 * blocks on screen with the rows in TavelinData after each step.
 */
namespace Quillory.Tests;

public class BoardInputTests
{
    [Theory]
    [InlineData("cat,dog", "tac,god", 1f)]
    [InlineData("pan,oven,whisk", "nap,ovsn,whiek", 0.8f)]
    [InlineData("lion,bear,wolf,mole,deer", "loin,bare,flow,moel,reed", 1f)]
    [InlineData("apple,lemon,mango,peach,grape", "papel,melon,among,cheap,pager", 0.8f)]
    [InlineData("kitchen,bedroom,hallway,library,balcony", "thicken,boredom,wallhay,rarylib,conybal", 10 / 17.5f)]
    public void EveryBoardFitsBetweenClueAndButtonsAndADraggedBlockStaysUnderThePointer(
        string answers, string rows, float mostScale) => PlayStage.Run(player =>
    {
        PlayStage.Give("coin", 1240);
        PlayStage.Give("letter", 5);
        player.Play(answers, rows, pack: 7);
        player.Wait(1);
        var board = player.Puzzle.blockBoard;
        // The rows differ in width, so their bounds are joined into one box before the board is
        // measured against its surroundings.
        var area = board.blockBoxLineList.Select(row => row.bg.Bounds).Aggregate((all, one) => all.Enclose(one));
        player.Snap($"play-{answers.Split(',').Length}x{answers.Split(',')[^1].Length}");

        Assert.InRange(board.boardList.Transform.LocalScale.X, mostScale * 0.85f, mostScale);
        Assert.Equal(0, area.Center.X, 0.05f);
        Assert.InRange(area.Size.X, 0, Units.ViewWidth - 0.5f);
        // World heights grow upwards: the top of the board must stay below the clue, and its
        // bottom above the item count, with 0.1 of tolerance.
        Assert.InRange(area.Max.Y, 0, player.Puzzle.clue.cluebg.Bounds.Min.Y);
        Assert.InRange(area.Min.Y, player.Find("letter/itemcountbg").Require<Sprite>().Bounds.Max.Y - 0.1f, 0);

        var block = player.Block(1, 1);
        player.Press(player.PlaceOf(block.Object));
        foreach (var point in (Vector2[])[new(40, 900), new(333, 555), new(600, 60)])
        {
            player.MoveTo(point);
            Assert.Equal(0, Vector2.Distance(point, player.PlaceOf(block.Object)), 0.1f);
        }

        // The last point lies away from the blocks, so letting go there must return the block and
        // leave the rows unchanged.
        player.Release();
        player.Wait(0.3f);
        player.AssertBoardAtRest();
        Assert.Equal(rows.ToUpperInvariant(), player.Spelling());
    });

    [Fact]
    public void ADragRaisesTheBlockUnderItAndSwapsOnlyWithAFreeOne() => PlayStage.Run(player =>
    {
        player.Play("pan,oven,whisk", "nap,ovsn,whiek");
        var (dragged, passed, target) = (player.Block("S"), player.Block("K"), player.Block("E"));
        player.Press(player.PlaceOf(dragged.Object));
        player.Slide(player.PlaceOf(passed.Object));
        player.Wait(0.2f);
        // The block under the pointer is raised by 1, and it must sink back to 0 once the pointer
        // has moved on to the next.
        Assert.Equal(1, passed.bg.Transform.LocalPosition.Y);
        // The offset keeps the pointer off the target's centre, so the swap cannot depend on
        // hitting it exactly.
        player.Slide(player.PlaceOf(target.Object) + new Vector2(-20, -30));
        player.Wait(0.2f);
        Assert.Equal((0, 1), (passed.bg.Transform.LocalPosition.Y, target.bg.Transform.LocalPosition.Y));
        player.Snap("play-dragging");
        player.Release();
        player.Wait(1.05f);
        player.Snap("play-solving");
        Assert.True(player.Sees("Excellent"));
        player.Wait(1);
        // One swap of S and E turns OVSN into OVEN and WHIEK into WHISK, so two rows are solved
        // and the sound is heard twice.
        Assert.Equal(("NAP,OVEN,WHISK", 2), (player.Spelling(), player.TimesHeard("answer")));
        Assert.Equal((BlockColors.SolvedTile, BlockColors.SolvedLetter), (target.bg.Color, target.letterText.Color));

        // The target now belongs to a solved row. Neither dragging a free block onto it nor
        // dragging it away may change the rows, and a press released in place must not do so
        // either.
        player.Swap(player.Block(0, 0), target);
        player.Swap(target, player.Block(0, 0));
        player.Press(player.PlaceOf(player.Block(0, 1).Object));
        player.Release();
        player.Wait(0.3f);
        Assert.Equal(("NAP,OVEN,WHISK", 2), (player.Spelling(), TavelinData.TryCount));
        player.AssertBoardAtRest();
    });

    [Fact]
    public void LosingTheWindowInMidDragPutsTheBlockBack() => PlayStage.Run(player =>
    {
        player.Play("pan,oven,whisk", "nap,ovsn,whiek");
        player.Press(player.PlaceOf(player.Block("S").Object));
        player.Slide(player.PlaceOf(player.Block("E").Object));
        // Focus is lost while the block hangs over a valid target and no release follows. The drag
        // must be dropped, not completed as a swap.
        GameLoop.SetFocused(false);
        player.Wait(1);

        Assert.Equal(("NAP,OVSN,WHIEK", 0), (player.Spelling(), TavelinData.TryCount));
        player.AssertBoardAtRest();
    });

    [Fact]
    public void TapsLiftPutDownAndSwapOnOppositeBows() => PlayStage.Run(player =>
    {
        Preferences.SetInt("TAP_MODE", 1);
        player.Play("cat,dog,hen", "cat,hog,den");
        var (h, e) = (player.Block("H"), player.Block("E"));
        // A lifted block can be put down by tapping it again or by tapping an empty place. The
        // first point is taken while the block is still at rest.
        foreach (var putDownAt in (Vector2[])[player.PlaceOf(h.Object), new(20, 230)])
        {
            player.Click(h.Object);
            player.Click(player.Block(0, 0).Object);
            // CAT is solved, so a tap on its C is no swap partner and the first block stays lifted
            // at its larger scale.
            Assert.Equal(1.3f, h.Transform.LocalScale.X);
            player.Click(putDownAt);
            player.AssertBoardAtRest();
        }

        var (left, right) = (h.Transform.Position.X, e.Transform.Position.X);
        player.Swap(h, e, waits: false);
        // H moves one column to the right in the end and E one to the left, yet each first swings
        // the other way by more than half a unit. A straight flight would never meet this
        // condition, so it must be watched before the swap has finished.
        player.WaitUntil(() => h.Transform.Position.X < left - 0.5f && e.Transform.Position.X > right + 0.5f, 0.3f);
        player.Wait(0.5f);
        Assert.Equal(("CAT,EOG,DHN", 0), (player.Spelling(), TavelinData.TryCount));
        player.AssertBoardAtRest();
    });

    [Fact]
    public void ABlockCaughtInFlightStillFindsItsSlotAndAPopupKeepsPressesFromTheBoard() => PlayStage.Run(player =>
    {
        player.Play("cat,lion", "tac,noil");
        var flying = player.Block("T");
        player.Swap("T", "L", waits: false);
        player.Wait(0.3f);
        // T has already been given L's slot when it is caught in flight. Dropping it on an empty
        // place must send it to that new slot, not back to its old one.
        player.Drag(player.PlaceOf(flying.Object), new Vector2(20, 230));
        player.Wait(0.6f);
        player.AssertBoardAtRest();

        player.OpenPopup("BonusWordPopup");
        // With the popup open this swap must have no effect, so the rows still show only the
        // earlier swap of T and L.
        player.Swap("A", "O");
        Assert.Equal("LAC,NOIT", player.Spelling());
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AfterRandomSwapsHintsAndRestartsTheBlocksMatchTheRowsAndCanBeSolved(int seed)
    {
        // The seed fixes the choice of actions and blocks, so a failing case can be repeated by
        // its number.
        var random = new Random(seed);
        var hasReordered = false;
        using var run = new GameRun(StartMode.Modules);
        run.Do(PlayStage.Open);
        for (var round = 0; round < 5; round++)
        {
            // Rounds alternate between dragging and tapping, so both ways of moving go through the
            // same mix of actions.
            var tapMode = round % 2;
            run.Do(player =>
            {
                ForgetAndStore(PlayStage.OrdinaryPack);
                Preferences.SetInt("TAP_MODE", tapMode);
                PlayAnagrams(player);
            });
            for (var step = 0; step < 25 && !run.Get(player => player.Puzzle.isClear); step++)
            {
                var action = random.Next(12);
                // The log is read before the action, because reopening may replace the player
                // along with its log.
                hasReordered |= run.Get(player => player.HasLogged("ChangeAnswerLine"));
                if (action >= 10)
                    Reopen(run, tapMode, dies: action == 11);
                else
                    run.Do(player => ActAtRandom(player, random, action));
                // The central rule of this test: after any action, even with blocks still in
                // flight, the blocks assigned to the rows spell what TavelinData holds.
                run.Do(player => Assert.Equal(TavelinData.board, player.Rows));
            }

            run.Do(player =>
            {
                // Puts down a block that a stray tap has left lifted.
                player.Click(new Vector2(5, 230));
                player.Wait(0.6f);
                player.AssertBoardAtRest();
                while (!player.Puzzle.isClear)
                    player.MakeGoodMove();
                // Both sides are sorted, because an answer may be solved in any row and the final
                // order depends on the moves made.
                Assert.Equal(Anagrams.ToUpperInvariant().Split(',').Order(), player.Rows.Order());
                player.Answer("ClearPopup", CLEAR.PACKAGE);
            });
        }

        // Rows must have been solved out of place at least once, or the run would not have covered
        // the reordering. The second half catches a reorder in the last steps.
        Assert.True(hasReordered || run.Get(player => player.HasLogged("ChangeAnswerLine")));
    }

    // Anagrams of one length, so that rows keep being solved in each other's places.
    private const string Anagrams = "tea,ate,net,ten,eat";

    private static void PlayAnagrams(Player player)
    {
        // A large supply, so that the random hints cannot run out in the middle of a run.
        PlayStage.Give("letter", 1000);
        player.Play(Anagrams, "aae,ttt,nne,eet,tae");
    }

    /// <summary>Makes the level new again, on disk too, so that a game that dies finds it unplayed.</summary>
    private static void ForgetAndStore(int pack)
    {
        PlayStage.Forget(pack);
        Catalogue.Packs[pack].levels[0].SaveContext();
        Preferences.Flush();
    }

    /// <summary>Quits the game, or lets it die, and comes back to the level.</summary>
    private static void Reopen(GameRun run, int tapMode, bool dies)
    {
        // Taken before the game closes, to compare with the board that comes back. Only an orderly
        // restart must bring back these rows; after a death they are not compared.
        var rows = run.Get(player => player.Spelling());
        if (dies)
        {
            run.Kill();
            run.Start();
        }
        else
        {
            run.Restart();
        }

        run.Do(PlayStage.Open);
        run.Do(player =>
        {
            Preferences.SetInt("TAP_MODE", tapMode);
            PlayAnagrams(player);
            if (!dies)
                Assert.Equal(rows, player.Spelling());
        });
    }

    private static void ActAtRandom(Player player, Random random, int action)
    {
        // Both picks may be the same block or one in a solved row, so a swap made with them may do
        // nothing.
        BlockBox Any() => player.Block(random.Next(5), random.Next(3));

        switch (action)
        {
            case 0 or 1:
                player.Click("letter");
                Assert.True(TavelinData.IsUsingHint());
                // A random swap is tried while the hint is open and may or may not fulfil it. The
                // click on an empty place puts down a block left lifted in tap mode, and a good
                // move then closes the hint if it is still open.
                player.Swap(Any(), Any(), waits: false);
                player.Click(new Vector2(5, 230));
                player.Wait(0.6f);
                if (TavelinData.IsUsingHint())
                    player.MakeGoodMove();
                Assert.False(TavelinData.IsUsingHint());
                break;
            case 2:
                var rows = player.Spelling();
                player.Click("OnClickClose");
                player.Settle();
                // Leaving the level and entering it again within the same game must bring back the
                // rows as they were left.
                player.EnterLevel(PlayStage.OrdinaryPack, 0);
                Assert.Equal(rows, player.Spelling());
                break;
            // The item is used about one time in three and only while it is available. Otherwise
            // the guard fails and action 3 becomes an ordinary swap.
            case 3 when random.Next(3) == 0 && TavelinData.IsUsingSpecialItem():
                player.Puzzle.ShowSpecialItem();
                break;
            default:
                // Half of these swaps are not waited for, so the next action can begin while
                // blocks are still moving.
                player.Swap(Any(), Any(), waits: random.Next(2) == 0);
                break;
        }
    }
}
