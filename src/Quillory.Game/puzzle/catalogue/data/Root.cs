using Orrin.Json;

namespace Data;

/// <summary>The whole catalogue. It is read once and never changed.</summary>
public sealed class Root
{
    public GameData? gameData;

    [JsonFileLink("Pack")]
    public Pack[] packs = [];

    [JsonFileLink("Theme")]
    public Theme[] themes = [];

    [JsonFileLink("ThemeWord")]
    public ThemeWord[] themeWords = [];

    [JsonFileLink("AIName")]
    public AIName? AINames;
}
