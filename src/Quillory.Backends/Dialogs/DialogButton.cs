namespace Quillory.Backends;

public sealed record DialogButton(string Text, Action? OnClick = null)
{
    /// <summary>The answer that the dialog suggests; it is drawn in colour.</summary>
    public bool IsPrimary { get; init; }

    /// <summary>Unless this is set, the dialog closes before <see cref="OnClick"/> runs.</summary>
    public bool KeepsOpen { get; init; }
}
