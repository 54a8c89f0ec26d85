namespace Quillory.Engine;

/// <summary>What the game asks of the desktop around its window.</summary>
public interface ISystemShell
{
    void CopyText(string text);

    /// <summary>Hands an address to the program that the user has for it; false when that fails.</summary>
    bool Open(Uri address);

    /// <summary>Shows a notification; false where the desktop has no service for that.</summary>
    bool Notify(string title, string text);
}
