using Corvelle;
using TesselPlatform.Core;
using TesselPlatform.Store;

namespace Quillory.Harness;

/// <summary>What a player has stored before a run's first start. The terms are agreed in any case.</summary>
public sealed record SavedGame
{
    public static readonly string[] Lessons =
    [
        "TutorialFirst", "TutorialSecond", "TutorialClue", "TutorialTwinkle", "TutorialBonus",
        "TutorialUnlockTwinkle", "TutorialUnlockClue", "TutorialEnd",
        "TutorialPackage", "TutorialFinalPackage", "TutorialThemeClear", "TutorialOpenLeague",
    ];

    /// <summary>A first run but for the terms: it gets the starter grants and goes into the first lesson.</summary>
    public static SavedGame Newcomer => new() { IsNewcomer = true };

    /// <summary>Whole packages from the first on. The themes that they finish have been celebrated.</summary>
    public int ClearedPacks { get; init; }

    /// <summary>Levels of the package after those. With nothing cleared the game starts in its first level.</summary>
    public int ClearedLevels { get; init; }

    public bool LessonsSeen { get; init; } = true;

    public int Coins { get; init; } = 200;

    /// <summary>Counts by <see cref="ItemId"/>.</summary>
    public Dictionary<string, int> Items { get; init; } = [];

    public bool Cheats { get; init; }

    /// <summary>From 1 on, the lobby opens with the daily wheel.</summary>
    public int DaysSinceInstall { get; init; }

    private bool IsNewcomer { get; init; }

    /// <summary>Runs in a start of its own, so that the start under test finds nothing loaded.</summary>
    internal void Store()
    {
        Platform.IsTOSAgreed = true;
        if (IsNewcomer)
            return;

        Profile.InstallTime = Clock.Now.AddDays(-DaysSinceInstall);
        PrefsUtil.SetDateTime("lastPlayed", Clock.UtcNow);
        Preferences.SetInt("INIT_COIN", 1);
        Preferences.SetInt("FB_LOGOUT", 1);
        if (Cheats)
            Profile.SetUserLv(Profile.DEFAULT_USER_LV | Profile.ENABLE_CHEAT);
        foreach (var lesson in LessonsSeen ? Lessons : [])
            Preferences.SetInt(lesson, 1);

        var items = string.Concat(Items.Select(item => $",\"{item.Key}\",{item.Value}"));
        Preferences.SetString(WalletInstance.InventoryKey, $"[\"{ItemId.Coin}\",{Coins}{items}]");
        StoreProgress();
    }

    private void StoreProgress()
    {
        Root.SetPostfix("MASTER");
        ClassicTavelinData.RecoverLevelData();
        for (var pack = 0; pack < Catalogue.Packs.Length && pack <= ClearedPacks; pack++)
        {
            var levels = pack < ClearedPacks ? Catalogue.Packs[pack].levels.Length : ClearedLevels;
            for (var level = 0; level < levels; level++)
            {
                ClassicTavelinData.SetLevelInfo(pack, level);
                ClassicTavelinData.SaveLevelData(pack, level);
                ClassicTavelinData.SaveCurrentAleardyLevelData();
            }
        }

        ClassicTavelinData.IsSetPreviousPlay();
        foreach (var theme in Enumerable.Range(0, Catalogue.Themes.Length).Where(ClassicTavelinData.IsClearTheme))
            ClassicTavelinData.SetShownThemeClear(theme);
    }
}
