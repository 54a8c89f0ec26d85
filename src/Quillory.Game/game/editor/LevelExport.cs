using System.Text.Encodings.Web;
using System.Text.Json;
using Data;

/// <summary>Writes a catalogue's levels out, one folder to a package and one file to a level.</summary>
public static class LevelExport
{
    /// <summary>Blank and underscore, and what some system reads as part of a path or refuses in one.</summary>
    private const string LeftOutOfNames = " _/\\:*?\"<>|";

    private static readonly JsonSerializerOptions Readable =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Relative to the working folder.</summary>
    public static string Folder => $"Assets/{PackFile.DataSetFolder}/000_NORMAL";

    /// <summary>A level without an author is given "unknown", in the catalogue too.</summary>
    public static void Write(Pack[] packs)
    {
        foreach (var (packIdx, pack) in packs.Index())
        {
            var folder = Directory.CreateDirectory($"{Folder}/{packIdx:D3}_{FolderNameOf(pack)}").FullName;
            foreach (var (levelIdx, level) in pack.levels.Index())
            {
                if (string.IsNullOrEmpty(level.author))
                    level.author = "unknown";
                File.WriteAllText(Path.Combine(folder, $"{levelIdx + 1}.txt"), JsonOf(level));
            }
        }
    }

    private static string FolderNameOf(Pack pack) =>
        string.Concat((pack.name ?? "").Where(one => !LeftOutOfNames.Contains(one) && !char.IsControl(one)));

    private static string JsonOf(Level level) =>
        JsonSerializer.Serialize(
            new { key = level.key ?? "", level.author, clue = level.clue ?? "", level.answers, level.board }, Readable);
}
