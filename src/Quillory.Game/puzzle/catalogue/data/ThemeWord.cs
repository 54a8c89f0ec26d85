namespace Data;

/// <summary>The words from which a league round is drawn; <see cref="theme"/> is its clue.</summary>
public sealed class ThemeWord
{
    public string? key;
    public string? theme;
    public string[] words = [];
}
