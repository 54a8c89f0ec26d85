using System.Text;

namespace Quillory.Desktop;

/// <summary>
/// The terminal's output or error stream, which drops what it cannot write: a line on a full disk or a closed pipe is
/// lost, and the game plays on. Once <see cref="Install"/> has run, every write to either goes through one, the
/// framework's and the libraries' as well as ours.
/// </summary>
internal sealed class TerminalWriter(TextWriter terminal) : TextWriter(terminal.FormatProvider)
{
    public override Encoding Encoding => terminal.Encoding;

    public static void Install()
    {
        Console.SetOut(new TerminalWriter(Console.Out));
        Console.SetError(new TerminalWriter(Console.Error));
    }

    // The other writes of a text writer, spans and numbers among them, come down to these.
    public override void Write(char value) => Try(static (terminal, value) => terminal.Write(value), value);

    public override void Write(char[] buffer, int index, int count) => Try(
        static (terminal, part) => terminal.Write(part.buffer, part.index, part.count), (buffer, index, count));

    public override void Write(string? value) => Try(static (terminal, value) => terminal.Write(value), value);

    public override void WriteLine(string? value) => Try(static (terminal, value) => terminal.WriteLine(value), value);

    public override void Flush() => Try(static (terminal, _) => terminal.Flush(), 0);

    private void Try<T>(Action<TextWriter, T> write, T value)
    {
        try
        {
            write(terminal, value);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // Dropped: there is nowhere else to tell of it.
        }
    }
}
