using System.Diagnostics;

public static partial class ClassicTavelinData
{
    public const int BonusWordsPerReward = 10;

    private const int FirstBonusPackIdx = 3;

    public static bool IsAvailableBonusWord() => GetCurrentPackIdx() >= FirstBonusPackIdx;

    /// <summary>Enough bonus words for a reward are waiting to be claimed.</summary>
    public static bool IsGetBonusWord() =>
        GetAllBonusWords() - BonusWordsPerReward * GetGainBonusCount() >= BonusWordsPerReward;

    public static List<string> GetBonusWords(int packIdx, int levelIdx) =>
        [.. LevelAt(packIdx, levelIdx).record.bonusWords ?? []];

    public static void SaveBonusWords(int packIdx, int levelIdx, List<string> bonusWords)
    {
        var level = LevelAt(packIdx, levelIdx);
        level.record.bonusWords = [.. bonusWords];
        level.SaveContext();
    }

    /// <summary>How many bonus words were found on all levels together.</summary>
    public static int GetAllBonusWords()
    {
        var count = 0;
        foreach (var pack in Catalogue.Packs)
        {
            foreach (var level in pack.levels)
                count += level.record.bonusWords?.Length ?? 0;
        }
        return count;
    }

    /// <summary>How many bonus-word rewards were claimed.</summary>
    public static int GetGainBonusCount() => Save.gainBonusCount;

    /// <summary>Counts one more claimed reward.</summary>
    public static void SetGainBonusCount()
    {
        Save.gainBonusCount++;
        Catalogue.GameSave.SaveContext();
    }

    public static string[] GetLetterLevel() => BoardRows.Letters(CurrentLevel.answers);

    /// <summary>Loads the parts of the word list that the current level needs, ahead of its start.</summary>
    public static void LoadCurrentDictionary()
    {
        var watch = Stopwatch.StartNew();
        Vocabulary.Instance.LoadPairsOf(GetLetterLevel());
        EngineLog.Info($"Preecurrent LoadDictionary : {watch.Elapsed}");
    }
}
