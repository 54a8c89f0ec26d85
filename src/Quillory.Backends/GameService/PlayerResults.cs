/*
 * Stores an account's results as one JSON file named by the account's id, read and written whole.
 * Load gives empty results when there is no file yet and null when reading fails, so that callers
 * can tell a new player from an unreadable record.
 */
using System.Text.Json;

namespace Quillory.Backends;

/// <summary>One account's best scores and furthest progress, by id, as kept in a file of their own.</summary>
internal sealed record PlayerResults(Dictionary<string, long> Scores, Dictionary<string, double> Progress)
{
    public const double Complete = 100;

    /// <summary>
    /// With these options a file that lacks either dictionary, or has null for one, throws a
    /// JsonException, which Load turns into null. Otherwise a record with null dictionaries could
    /// reach the callers.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Null when the file cannot be read; it is then left as it is.</summary>
    public static PlayerResults? Load(LocalAccount account)
    {
        try
        {
            return File.Exists(PathOf(account))
                ? JsonSerializer.Deserialize<PlayerResults>(File.ReadAllText(PathOf(account)), Strict)
                : new PlayerResults([], []);
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            EngineLog.Warning($"The player's results cannot be read: {exception.Message}");
            return null;
        }
    }

    public bool Save(LocalAccount account)
    {
        var path = PathOf(account);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The text goes to a file beside the old one and is then moved over it, so a write
            // that fails midway leaves the earlier results in place.
            File.WriteAllText(path + ".new", JsonSerializer.Serialize(this, Strict));
            File.Move(path + ".new", path, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            EngineLog.Warning($"The player's results cannot be saved: {exception.Message}");
            return false;
        }
    }

    private static string PathOf(LocalAccount account) => Backend.PathOf(Path.Combine("results", $"{account.Id}.json"));
}
