namespace Data;

/// <summary>The names of the computer opponents.</summary>
public sealed class AIName
{
    public string? key;
    public string[] name = [];
}
