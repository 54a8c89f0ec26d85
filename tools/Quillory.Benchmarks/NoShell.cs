/*
 * Drops copied text, and answers false to opening and notifying.
 */
namespace Quillory.Benchmarks;

internal sealed class NoShell : ISystemShell
{
    public void CopyText(string text) { }

    public bool Open(Uri address) => false;

    public bool Notify(string title, string text) => false;
}
