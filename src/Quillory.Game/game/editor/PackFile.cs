using System.Text;
using Data;
using Orrin.Json;

/// <summary>The editor's package list. It has the same path in the data folder as in the content.</summary>
public static class PackFile
{
    public static string DataSetFolder =>
        $"Data/text/{(global::Root.GetPostfix() is { Length: > 0 } postfix ? postfix : "MASTER")}";

    public static string Name => $"{DataSetFolder}/Pack.txt";

    public static bool Exists => File.Exists(FullPath);

    private static string FullPath => Path.Combine(App.DataFolder, Name);

    /// <summary>The author's own list, or the shipped one until there is such a list.</summary>
    /// <exception cref="InvalidDataException">The text is not a list of packages that have levels.</exception>
    public static List<Pack> Read()
    {
        var text = Exists ? File.ReadAllText(FullPath) : Resources.LoadText(Name);
        try
        {
            return JsonReader.Deserialize<Pack[]>(text) is { Length: > 0 } packs && packs.All(IsWhole)
                ? [.. packs]
                : throw new InvalidDataException("It needs packages, each with levels, each with answers and a board.");
        }
        catch (JsonDeserializationException fault)
        {
            fault.GetLineAndColumn(text ?? "", out var line, out _);
            throw new InvalidDataException($"Line {line}: {fault.Message}", fault);
        }
    }

    /// <summary>Replaces the file in one step, so a failure leaves the old list whole.</summary>
    public static void Write(List<Pack> packs)
    {
        var (disk, draft) = (new DiskSteps(), FullPath + ".new");
        Directory.CreateDirectory(Path.Combine(App.DataFolder, DataSetFolder));
        disk.Write(draft, Encoding.UTF8.GetBytes(JsonWriter.Serialize(packs)));
        disk.Move(draft, FullPath);
    }

    // A text that was edited by hand may hold a null anywhere.
    private static bool IsWhole(Pack? pack) =>
        pack?.levels is { Length: > 0 } levels && levels.All(level => IsWhole(level?.answers) && IsWhole(level?.board));

    private static bool IsWhole(string?[]? rows) => rows is not null && !rows.Contains(null);
}
