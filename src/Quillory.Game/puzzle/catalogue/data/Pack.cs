namespace Data;

/// <summary>A package of levels.</summary>
public sealed class Pack : ContextHolder<Pack.Record>
{
    public string? key;

    /// <summary>The name of the package's theme.</summary>
    public string? theme;

    public string? name;

    /// <summary>The stem of the package's sprite names in the lobby.</summary>
    public string icon = "";

    public bool isOpen = true;
    public int[] reward = [];
    public string[] rewardItem = [];
    public Level[] levels = [];

    /// <summary>Stored as JSON: the names and the order of the fields are part of the save format.</summary>
    public sealed class Record
    {
        public bool isClear;

        /// <summary>The reward for clearing the package was taken.</summary>
        public bool isAlreadyClear;
    }
}
