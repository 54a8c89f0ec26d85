namespace Quillory.Engine;

/// <summary>
/// Marks a dialog that does not belong to the game, such as a system alert. While it runs the game gets no input;
/// only <see cref="Control"/>s do, so give the dialog a modal camera above all others.
/// </summary>
public sealed class ModalDialog : Component
{
    private static readonly List<ModalDialog> Open = [];

    public Action? OnEscape { get; init; }

    /// <summary>The dialog stands for a screen of another app: the game is paused and its time stands still.</summary>
    public bool PausesGame { get; init; }

    /// <summary>The dialog that was opened last.</summary>
    public static ModalDialog? Top => Open.Count > 0 ? Open[^1] : null;

    internal static bool CoversGame => Open.Exists(static dialog => dialog.PausesGame);

    protected override void OnEnable() => Open.Add(this);

    protected override void OnDisable() => Open.Remove(this);
}
