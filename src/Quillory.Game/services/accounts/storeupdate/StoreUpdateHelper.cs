using System.Globalization;
using System.Text;
using Orrin.Json;

namespace TesselModule.StoreUpdate;

/// <summary>Reads the version that a store has on offer. A store without an address counts as out of reach.</summary>
public sealed class StoreUpdateHelper : Component
{
    public const string StoreUrlSetting = ShowShareExt.StoreUrlSetting;
    public const string LookupUrlSetting = "storeLookupUrl";
    public const string DateKey = "SHOW_UPDATEPOPUP_TIME";

    private const string VersionMarker = "Current Version";
    private const int VersionWindow = 100;

    /// <summary>The publisher ends a version with this to have it offered.</summary>
    private const string OfferMark = "9";

    public static void SetPrefs()
    {
        Preferences.SetString(DateKey, Clock.Now.ToString("yyyy/MM/dd", CultureInfo.CurrentCulture));
        Preferences.Save();
    }

    public static string Right(string? sValue, int iMaxLength) =>
        sValue is null ? "" : sValue[Math.Max(0, sValue.Length - iMaxLength)..];

    public void RunChecker(Action<bool> result) => StartRoutine(GoogleVersionCheck(result));

    public static IEnumerator GoogleVersionCheck(Action<bool> result) =>
        Check(StoreUrlSetting, $"/store/apps/details?id={App.Identifier}&hl=en", JudgePage, result);

    public static IEnumerator AppleVersionCheck(Action<bool> result) =>
        Check(LookupUrlSetting, $"/lookup?bundleId={App.Identifier}", JudgeLookup, result);

    private static IEnumerator Check(string setting, string path, Func<string, bool> judge, Action<bool> result)
    {
        var address = Settings.GetString(setting).TrimEnd('/');
        if (!App.IsNetworkReachable || address.Length == 0)
        {
            result(false);
            yield break;
        }

        using var call = Http.Get(address + path);
        yield return call.Completion;
        EngineLog.Info($"Store URL : {call.Url}");
        if (!call.IsSuccess)
            SetPrefs();
        result(call.IsSuccess && judge(call.Text));
    }

    private static bool JudgePage(string page)
    {
        var start = page.IndexOf(VersionMarker, StringComparison.Ordinal);
        if (start < 0)
            return false;
        var window = page.Substring(start, Math.Min(VersionWindow, page.Length - start));
        // Plain scans, not generated patterns: the start reads every static method's marks, and a generated
        // pattern's mark would load the expression library for the whole run.
        return JudgeVersion(KeepVersionLetters(WithoutTags(window)));
    }

    /// <summary>Each run from a '&lt;' to the next '&gt;' goes.</summary>
    private static string WithoutTags(string text)
    {
        var kept = new StringBuilder(text.Length);
        var rest = text.AsSpan();
        while (rest.IndexOf('<') is >= 0 and var open && rest[open..].IndexOf('>') is >= 0 and var close)
        {
            kept.Append(rest[..open]);
            rest = rest[(open + close + 1)..];
        }
        return kept.Append(rest).ToString();
    }

    /// <summary>Digits, points, Z and Hangul syllables stay.</summary>
    private static string KeepVersionLetters(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var letter in text)
        {
            if (letter is 'Z' or '.' or (>= '0' and <= '9') or (>= '가' and <= '힣'))
                kept.Append(letter);
        }
        return kept.ToString();
    }

    private static bool JudgeLookup(string json)
    {
        EngineLog.Info("Store lookup answered.");
        if (ReadLookup(json)?.results is not [{ } first, ..])
            return false;
        if (!string.IsNullOrEmpty(first.version) && first.version != App.Version)
            return JudgeVersion(first.version);
        SetPrefs();
        return false;
    }

    private static AppInfo? ReadLookup(string json)
    {
        try
        {
            return JsonReader.Deserialize<AppInfo>(json);
        }
        catch (JsonDeserializationException failure)
        {
            EngineLog.Warning($"The store's answer cannot be read: {failure.Message}");
            return null;
        }
    }

    private static bool JudgeVersion(string storeVersion)
    {
        if (App.Version.Split('.') is not [_, _, var own, ..] || storeVersion.Split('.') is not [_, _, var offered, ..])
            return false;

        var isOffered = own != offered && Right(offered, 1) == OfferMark && !WasCheckedToday();
        SetPrefs();
        return isOffered;
    }

    /// <summary>A date in the future counts as today, and one that cannot be read as none.</summary>
    private static bool WasCheckedToday() =>
        DateTime.TryParse(Preferences.GetString(DateKey, "NONE"), CultureInfo.CurrentCulture, out var last)
        && (Clock.Now - last.Date).Days < 1;

    public sealed class AppInfo
    {
        public Result?[]? results;
    }

    public sealed class Result
    {
        public string? version;
    }
}
