using Data;

/// <summary>
/// Classic play: the catalogue's packages, levels and themes together with the player's progress. All state is in
/// the progress records. A stored position that the catalogue does not have counts as 0 everywhere.
/// </summary>
public static partial class ClassicTavelinData
{
    private static SaveData.Record Save => Catalogue.GameSave.record;

    private static Pack CurrentPack => Catalogue.Packs[GetCurrentPackIdx()];

    private static Level CurrentLevel => CurrentPack.levels[GetCurrentLevelIdx()];

    private static bool IsOnLastLevel => GetCurrentLevelIdx() == CurrentPack.levels.Length - 1;

    public static int GetCurrentPackIdx() => OrFirst(Save.currentPackIdx, Catalogue.Packs.Length);

    public static int GetCurrentLevelIdx() => OrFirst(Save.currentLevelIdx, CurrentPack.levels.Length);

    /// <summary>The position of the current level among the levels of all packages.</summary>
    public static int GetCurrentGlobalIdx() =>
        Catalogue.Packs.Take(GetCurrentPackIdx()).Sum(pack => pack.levels.Length) + GetCurrentLevelIdx();

    public static void SetLevelInfo(int packIdx, int levelIdx)
    {
        (Save.currentPackIdx, Save.currentLevelIdx) = (packIdx, levelIdx);
        Catalogue.GameSave.SaveContext();
    }

    /// <summary>Makes the first uncleared level the current one; false when there is none.</summary>
    public static bool IsSetPreviousPlay()
    {
        for (var packIdx = 0; packIdx < Catalogue.Packs.Length; packIdx++)
        {
            var levelIdx = Array.FindIndex(Catalogue.Packs[packIdx].levels, level => !level.record.isClear);
            if (levelIdx >= 0)
            {
                SetLevelInfo(packIdx, levelIdx);
                return true;
            }
        }
        return false;
    }

    /// <summary>Forgets the paused rows and moves on; after the last level of all comes the first.</summary>
    public static void NextLevel()
    {
        CurrentLevel.record.pauseBoards = null;
        CurrentLevel.SaveContext();
        if (IsOnLastLevel)
            SetLevelInfo((GetCurrentPackIdx() + 1) % Catalogue.Packs.Length, 0);
        else
            SetLevelInfo(GetCurrentPackIdx(), GetCurrentLevelIdx() + 1);
    }

    /// <summary>What the clear of the current level completes. Ask after the clear has been saved.</summary>
    public static CLEAR GetNextProcess()
    {
        if (!IsOnLastLevel)
            return CLEAR.LEVEL;
        if (GetCurrentPackIdx() == GetLastPackIdx())
            return CLEAR.MAIN;

        var themeIdx = GetThemeIdxByPackTheme(CurrentPack.theme);
        return themeIdx >= 0 && IsClearTheme(themeIdx) ? CLEAR.THEME : CLEAR.PACKAGE;
    }

    public static bool IsLevelClear(int packIdx, int levelIdx) => LevelAt(packIdx, levelIdx).record.isClear;

    public static bool IsClearCurrentLevel() => CurrentLevel.record.isClear;

    public static bool IsAlreadyClearCurrentLevel() => CurrentLevel.record.isAlreadyClear;

    public static bool IsPackClear(int packIdx) => Catalogue.Packs[packIdx].record.isClear;

    public static bool IsAllPackClear() => Array.TrueForAll(Catalogue.Packs, pack => pack.record.isClear);

    /// <summary>Marks the level cleared, and with its package's last level the package.</summary>
    public static void SaveLevelData(int packIdx, int levelIdx)
    {
        var pack = Catalogue.Packs[packIdx];
        pack.levels[levelIdx].record.isClear = true;
        pack.levels[levelIdx].SaveContext();
        if (levelIdx == pack.levels.Length - 1)
            MarkCleared(pack);
    }

    /// <summary>Marks the reward of the current level as taken, and with the last level that of the package.</summary>
    public static void SaveCurrentAleardyLevelData()
    {
        CurrentLevel.record.isAlreadyClear = true;
        CurrentLevel.SaveContext();
        if (IsOnLastLevel)
        {
            CurrentPack.record.isAlreadyClear = true;
            CurrentPack.SaveContext();
        }
    }

    /// <summary>Marks the rewards of that package as taken, and with them those of its last level.</summary>
    public static void SaveAlreadyPackData(string packKey)
    {
        if (Array.Find(Catalogue.Packs, pack => pack.key == packKey) is not { levels: [.., var last] } pack)
            return;

        last.record.isAlreadyClear = true;
        last.SaveContext();
        pack.record.isAlreadyClear = true;
        pack.SaveContext();
    }

    /// <summary>The current package's key, under which its rewards are owed.</summary>
    public static string GetCurrentPackKey() => CurrentPack.key ?? "";

    public static Pack[] GetPackDatas() => Catalogue.Packs;

    public static Pack GetPackData(int packIdx) => Catalogue.Packs[packIdx];

    public static int GetLastPackIdx() => Catalogue.Packs.Length - 1;

    /// <summary>The package's name.</summary>
    public static string GetPackInfo(int packIdx) => Catalogue.Packs[packIdx].name ?? "";

    /// <summary>The level's caption.</summary>
    public static string GetLevelInfo(int packIdx, int levelIdx) => $"{GetPackInfo(packIdx)} - {levelIdx + 1}";

    /// <summary>How many of each of <see cref="GetRewardItemCurrentLevel"/> the current package gives.</summary>
    public static int[] GetRewardCurrentLevel() => CurrentPack.reward;

    public static string[] GetRewardItemCurrentLevel() => CurrentPack.rewardItem;

    private static Level LevelAt(int packIdx, int levelIdx) => Catalogue.Packs[packIdx].levels[levelIdx];

    private static int OrFirst(int index, int count) => index >= 0 && index < count ? index : 0;

    private static void MarkCleared(Pack pack)
    {
        pack.record.isClear = true;
        pack.SaveContext();
    }
}
