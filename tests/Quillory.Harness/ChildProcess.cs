using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quillory.Harness;

/// <summary>A program that a test runs. What it prints is kept, and it is killed on disposal.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly Task outputEnded;
    private readonly ConcurrentQueue<string> lines = new();

    /// <param name="environment">Changes to our own environment; null removes a variable.</param>
    public ChildProcess(string program, string[] arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;

        process = Process.Start(start)!;
        outputEnded = Task.WhenAll(Collect(process.StandardOutput), Collect(process.StandardError));
    }

    /// <summary>Standard output and standard error so far.</summary>
    public IReadOnlyList<string> Lines => [.. lines];

    public bool HasExited => process.HasExited;

    public int Id => process.Id;

    /// <summary>Runs a program to its end and returns what it printed; throws when it fails.</summary>
    public static string Run(
        string program, string[] arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var child = new ChildProcess(program, arguments, environment);
        return child.WaitForExit() == 0
            ? child.ToString()
            : throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {child}");
    }

    public void WaitForLine(string line) => Patience.Until(() => lines.Contains(line), () => $"\"{line}\" in:\n{this}");

    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience.Limit) || !outputEnded.Wait(Patience.Limit))
            throw new TimeoutException($"{process.StartInfo.FileName} did not end:\n{this}");
        return process.ExitCode;
    }

    /// <summary>Writes a line to the program's standard input.</summary>
    public void Tell(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    /// <summary>Sends a signal by its name: TERM, INT, KILL.</summary>
    public void Signal(string name) => Run("sh", ["-c", $"kill -s {name} {process.Id}"]);

    public override string ToString() => string.Join('\n', lines);

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit(Patience.Limit);
        process.Dispose();
    }

    // On a thread of its own, since tests that run side by side keep the pool's threads busy.
    private Task Collect(StreamReader output) => Task.Factory.StartNew(
        () =>
        {
            while (output.ReadLine() is { } line)
                lines.Enqueue(line);
        },
        TaskCreationOptions.LongRunning);
}
