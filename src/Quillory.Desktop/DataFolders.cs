namespace Quillory.Desktop;

/// <summary>Where data lives: in the user's application-data folder, unless the environment names another.</summary>
internal static class DataFolders
{
    public static string Player => Named("QUILLORY_DATA") ?? Usual;

    /// <summary>The same whatever <see cref="Player"/> is, so that two players on one machine meet.</summary>
    public static string Shared => Named("QUILLORY_SHARED_DATA") ?? Path.Combine(Usual, "shared");

    private static string Usual => Path.GetFullPath(Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        App.ProductName));

    private static string? Named(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } path ? Path.GetFullPath(path) : null;
}
