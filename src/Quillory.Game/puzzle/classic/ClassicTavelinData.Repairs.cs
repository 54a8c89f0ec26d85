public static partial class ClassicTavelinData
{
    private const string PackRepairKey = "RECOVER_FINAL_LEVEL";
    private const string BonusWordRepairKey = "RECOVER_BONUS_WORD";

    /// <summary>Repairs the progress that older versions stored. Each repair runs at one launch only.</summary>
    public static void RecoverLevelData()
    {
        if (TakeRepair(PackRepairKey))
            MarkFinishedPacks();
        if (TakeRepair(BonusWordRepairKey))
            ResetBonusWords();
    }

    /// <summary>
    /// Answers true once for a key: the flag is set before the repair runs, so a later launch finds
    /// it non-zero and skips the work.
    /// </summary>
    private static bool TakeRepair(string key)
    {
        if (Preferences.GetInt(key) != 0)
            return false;
        Preferences.SetInt(key, 1);
        return true;
    }

    private static void MarkFinishedPacks()
    {
        EngineLog.Info("RecoverLevelData");
        foreach (var pack in Catalogue.Packs)
        {
            // A pack without levels passes this test too.
            if (Array.TrueForAll(pack.levels, level => level.record.isClear))
                MarkCleared(pack);
        }
    }

    private static void ResetBonusWords()
    {
        foreach (var level in Catalogue.Packs.SelectMany(pack => pack.levels))
        {
            if (level.record.bonusWords == null)
                continue;
            level.record.bonusWords = [];
            level.SaveContext();
        }

        // Reset together with the words: IsGetBonusWord subtracts ten words for each claimed
        // reward, so 3 claims kept beside no words would give -30 and ask for 40 new words before
        // the next reward.
        Save.gainBonusCount = 0;
        Catalogue.GameSave.SaveContext();
        Preferences.Save();
    }
}
