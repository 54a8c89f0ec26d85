namespace Quillory.ContentBuilder;

/// <summary>The clue of a league round and the words from which its rows are drawn.</summary>
public sealed record LeagueThemeSource(string Clue, string[] Words);
