using System.Diagnostics.CodeAnalysis;
using System.Text;
using TesselModule.Core;

/// <summary>Display texts by key in the device's language. A table is a row of keys and a row per language.</summary>
public static class Locale
{
    private const string Mismatch = "Miss match Locale String Table : ";

    private static readonly Dictionary<string, string> stringTable = [];
    private static LocaleType _current = LocaleType.MAX_LOCALE;

    static Locale()
    {
        LoadStringTable("platformCommonText");
        LoadStringTable("StringTable");
    }

    /// <summary>Chosen at the first read and kept for the rest of the run.</summary>
    public static LocaleType current => _current != LocaleType.MAX_LOCALE ? _current : _current = SystemLanguage();

    public static string name => current.ToString();

    /// <summary>The text of the key, or the key itself when no table has it.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public static string? GetString(string? key) => key == null ? null : stringTable.GetValueOrDefault(key, key);

    /// <summary>Adds the table's texts of the chosen language; false when there is no such resource.</summary>
    public static bool LoadStringTable(string resName)
    {
        if (Resources.LoadText(resName) is not { } text)
        {
            EngineLog.Warning($"stringTable [{resName}] not found");
            return false;
        }

        using var reader = new CsvFileReader(new MemoryStream(Encoding.UTF8.GetBytes(text)));
        var row = new CsvRow();
        reader.ReadRow(row);
        string[] keys = [.. row];

        // A table without the language leaves its last row here, which then stands in.
        while (reader.ReadRow(row))
        {
            if (row[0] == name)
                break;
        }
        AddTexts(resName, keys, row);
        return true;
    }

    private static void AddTexts(string resName, string[] keys, CsvRow texts)
    {
        for (var i = 1; i < Math.Min(keys.Length, texts.Count); i++)
        {
            if (!stringTable.TryAdd(keys[i], texts[i]))
                EngineLog.Error($"stringTable [{resName}] repeats the key {keys[i]}");
        }

        if (texts.Count < keys.Length)
            EngineLog.Error(Mismatch + keys[texts.Count]);
        else if (texts.Count > keys.Length)
            EngineLog.Error($"{Mismatch}[{resName}] has more texts than keys");
    }

    private static LocaleType SystemLanguage() => App.Host.Culture.TwoLetterISOLanguageName switch
    {
        "da" => LocaleType.DK,
        "no" or "nb" or "nn" => LocaleType.NO,
        "de" => LocaleType.DE,
        "sv" => LocaleType.SE,
        _ => LocaleType.EN,
    };
}
