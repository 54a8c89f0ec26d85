namespace Data;

/// <summary>The holder of the game save record.</summary>
public sealed class GameData : ContextHolder<SaveData.Record>
{
    public string? key;
    public string? dataString;
    public int dataInt;
}
