using Data;

// Themes, their final matches and the hidden clues of those. The lobby asks for every row that it shows, so the
// queries build no texts.
public static partial class ClassicTavelinData
{
    public static string GetThemeName(int themeIdx) => Catalogue.Themes[themeIdx].name ?? "";

    public static string GetThemeNameByPackIdx(int packIdx) => Catalogue.Packs[packIdx].theme ?? "";

    /// <summary>The first theme of that name, blanks and case aside; -1 when there is none.</summary>
    public static int GetThemeIdxByPackTheme(string? packThemeName) =>
        Array.FindIndex(Catalogue.Themes, theme => IsSameName(theme.name, packThemeName));

    /// <summary>For each theme, its open packages.</summary>
    public static List<List<int>> GetThemesPackIdxs() =>
        [.. Catalogue.Themes.Select(theme => PackIdxsOf(theme).FindAll(packIdx => Catalogue.Packs[packIdx].isOpen))];

    /// <summary>Every package of the theme is cleared, open or not.</summary>
    public static bool IsClearTheme(int themeIdx) => PackIdxsOf(Catalogue.Themes[themeIdx]).TrueForAll(IsPackClear);

    public static bool IsShownThemeClear(int themeIdx) => Catalogue.Themes[themeIdx].record.isShownClear;

    public static void SetShownThemeClear(int themeIdx)
    {
        Catalogue.Themes[themeIdx].record.isShownClear = true;
        Catalogue.Themes[themeIdx].SaveContext();
    }

    /// <summary>The package ends a theme that is complete in the catalogue, other than the first.</summary>
    public static bool IsFinalMatch(int packIdx)
    {
        var themeIdx = GetThemeIdxByPackTheme(Catalogue.Packs[packIdx].theme);
        if (themeIdx < 1)
            return false;

        var theme = Catalogue.Themes[themeIdx];
        var packIdxs = PackIdxsOf(theme);
        return packIdxs.Count == theme.packCount && packIdxs[^1] == packIdx;
    }

    public static bool IsCurrentFinalMatch() => IsFinalMatch(GetCurrentPackIdx());

    /// <summary>The clue to show: a final match hides its last word until it is solved or revealed.</summary>
    public static string GetClue(int packIdx, int levelIdx)
    {
        var level = LevelAt(packIdx, levelIdx);
        var clue = CommonFun.ChangeMiddleUppercase(level.clue);
        return level.record.isClear || level.record.isClueHint || !IsFinalMatch(packIdx) ? clue : MaskLastWord(clue);
    }

    /// <summary>The current level's clue, never masked.</summary>
    public static string GetCurrentClue() => CommonFun.ChangeMiddleUppercase(CurrentLevel.clue);

    /// <summary>Reveals the clue of the current level; true only for a final match, and only once.</summary>
    public static bool IsShowClueHint()
    {
        var reveals = IsCurrentFinalMatch() && !CurrentLevel.record.isClueHint;
        if (reveals)
        {
            CurrentLevel.record.isClueHint = true;
            CurrentLevel.SaveContext();
        }
        EngineLog.Info($"IsShowClueHint : {reveals}");
        return reveals;
    }

    private static string MaskLastWord(string clue)
    {
        var shown = Math.Min(clue.LastIndexOf(' ') + 2, clue.Length);
        return clue[..shown].PadRight(clue.Length, '_');
    }

    private static List<int> PackIdxsOf(Theme theme)
    {
        var packs = Catalogue.Packs;
        List<int> packIdxs = [];
        for (var packIdx = 0; packIdx < packs.Length; packIdx++)
        {
            if (IsSameName(packs[packIdx].theme, theme.name))
                packIdxs.Add(packIdx);
        }
        return packIdxs;
    }

    private static bool IsSameName(ReadOnlySpan<char> one, ReadOnlySpan<char> other)
    {
        while (true)
        {
            one = one.TrimStart(' ');
            other = other.TrimStart(' ');
            if (one.IsEmpty || other.IsEmpty)
                return one.IsEmpty && other.IsEmpty;
            if (char.ToLowerInvariant(one[0]) != char.ToLowerInvariant(other[0]))
                return false;
            one = one[1..];
            other = other[1..];
        }
    }
}
