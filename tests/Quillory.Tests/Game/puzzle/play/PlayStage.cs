using Corvelle;
using TesselPlatform.Store;

namespace Quillory.Tests;

/// <summary>The play scene with an empty wallet and no lessons, among stand-ins for the other screens.</summary>
internal static class PlayStage
{
    /// <summary>A package with bonus words and the wand, and no final match.</summary>
    public const int OrdinaryPack = 3;

    private static readonly string[] Popups =
    [
        "ClearPopup", "SettingPopup", "StorePopup", "FreeRewardPopup", "BonusWordPopup", "SpecialItemPopup",
        "MultiTimeUpPopup",
    ];

    public static int FinalPack => Enumerable.Range(0, Catalogue.Packs.Length).First(ClassicTavelinData.IsFinalMatch);

    /// <summary>What the top popup, or else the scene, was entered with.</summary>
    public static object? Param => (Scene.CurrentPopup() ?? Scene.CurrentScene())?.Get<ProbeScreen>()?.Param;

    public static (int Coins, int Items) Funds(string item) => (Wallet.GetItemCount("coin"), Wallet.GetItemCount(item));

    public static void Run(Action<Player> script)
    {
        using var run = new GameRun(StartMode.Modules);
        run.Do(Open);
        run.Do(script);
    }

    public static void Open(Player player)
    {
        Root.SetPostfix("MASTER");
        Platform.Init();
        Player.SkipPlayLessons();
        player.Stage([ProbeScreen.Game("MainScene", []), .. Popups.Select(name => ProbeScreen.Popup(name, []))]);
    }

    public static void Give(string item, int count) => Wallet.Gain(item, count, "test");

    /// <summary>Makes the first level of a package as if it had never been played.</summary>
    public static void Forget(int pack)
    {
        var record = Catalogue.Packs[pack].levels[0].record;
        record.isClear = record.isClueHint = record.usingSpecialItem = false;
        (record.hintIdx, record.fixIdx, record.pauseBoards) = ([], [], null);
    }

    /// <summary>Enters the first level of a package with these words and rows in place of its own.</summary>
    public static void Play(this Player player, string answers, string rows, int pack = OrdinaryPack)
    {
        var level = Catalogue.Packs[pack].levels[0];
        (level.answers, level.board, level.clue) = (answers.Split(','), rows.Split(','), "famous painter monet");
        player.EnterLevel(pack, 0);
    }

    public static void PlayRound(this Player player, string answers)
    {
        MultiData.matchRoom = new Data.Room { answer = answers, theme = "in the kitchen", yourId = "rival" };
        MultiTavelinData.SetMatchStart(false);
        MultiTavelinData.SetMultiMode(true);
        player.EnterScene("PlayScene");
        player.WaitForPuzzle();
    }

    public static void Swap(this Player player, string first, string second, bool waits = true) =>
        player.Swap(player.Block(first), player.Block(second), waits);

    /// <summary>Waits for a popup and closes it with that result.</summary>
    public static void Answer(this Player player, string popup, object? result)
    {
        player.WaitUntil(() => Scene.IsPopupOpen(popup));
        player.Settle();
        Assert.True(Scene.ClosePopup(popup, result));
        player.Settle();
    }

    public static int TimesHeard(this Player player, string clip) => player.Desktop.Sounds.Count(name => name == clip);

    public static string Spelling(this Player player) => string.Join(',', player.Rows);

    /// <summary>The blocks bear the model's letters, and each rests at full size in the slot that it claims.</summary>
    public static void AssertBoardAtRest(this Player player)
    {
        Assert.Equal(TavelinData.board, player.Rows);
        foreach (var (line, row) in player.Puzzle.blockBoard.blockBoxLineList.Index())
        {
            foreach (var (idx, block) in row.GetBlockBox().Index())
            {
                Assert.Equal((line, idx, block.Letter), (block.Line, block.Idx, block.letterText.Text));
                Assert.Same(row.Object, block.Object.Parent);
                Assert.Equal(0, Vector2.Distance(new(idx * 2.5f, 0), block.Transform.LocalPosition.XY()), 0.001f);
                Assert.Equal(1, block.Transform.LocalScale.X, 0.001f);
                Assert.Equal((Vector3.Zero, 1), (block.bg.Transform.LocalPosition, block.bg.Color.A));
                Assert.Equal(TavelinData.answers[line].isAnswer, block.IsAnswer);
                if (block.IsFixBlock)
                    Assert.Equal(TavelinData.answers[line].letters[idx].letter, block.Letter);
            }
        }
    }
}
