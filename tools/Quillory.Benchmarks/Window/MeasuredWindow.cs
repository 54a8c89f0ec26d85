using System.Diagnostics;
using System.Globalization;
using Quillory.Harness;

namespace Quillory.Benchmarks;

/// <summary>A window's process on the virtual screen, which answers what <see cref="FrameReporter"/> is told.</summary>
internal sealed class MeasuredWindow : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(5);

    private readonly ChildProcess process;
    private readonly long started;
    private int linesRead;

    private MeasuredWindow(ChildProcess process, long started) => (this.process, this.started) = (process, started);

    public int Id => process.Id;

    /// <summary>Resident memory now, in mebibytes.</summary>
    public double ResidentMegabytes
    {
        get
        {
            using var running = Process.GetProcessById(process.Id);
            return running.WorkingSet64 / (1024.0 * 1024);
        }
    }

    public TimeSpan ProcessorTime
    {
        get
        {
            using var running = Process.GetProcessById(process.Id);
            return running.TotalProcessorTime;
        }
    }

    public static MeasuredWindow Open(
        VirtualDesktop desktop, string assemblyName, string dataFolder, params (string, string?)[] variables)
    {
        (string, string?)[] softwareGl = [("LIBGL_ALWAYS_SOFTWARE", "1"), ("GALLIUM_DRIVER", "llvmpipe")];
        var started = Stopwatch.GetTimestamp();
        return new MeasuredWindow(desktop.Start(assemblyName, dataFolder, [.. softwareGl, .. variables]), started);
    }

    /// <summary>Waits for the next line that begins with the word, and returns the numbers after it.</summary>
    public double[] Await(string word, TimeSpan? patience = null)
    {
        var limit = Stopwatch.StartNew();
        while (true)
        {
            var lines = process.Lines;
            for (; linesRead < lines.Count; linesRead++)
            {
                var parts = lines[linesRead].Split(' ');
                if (parts[0] == "failed")
                    throw new InvalidOperationException($"The window failed while awaiting \"{word}\":\n{process}");
                if (parts[0] != word)
                    continue;
                linesRead++;
                return Array.ConvertAll(parts[1..], part => double.Parse(part, CultureInfo.InvariantCulture));
            }

            if (process.HasExited || limit.Elapsed > (patience ?? Patience.Limit))
                throw new TimeoutException($"Waited in vain for \"{word}\":\n{process}");
            Thread.Sleep(Interval);
        }
    }

    /// <summary>The time from the start of the process to the moment that the line with the word reports.</summary>
    public TimeSpan AwaitMoment(string word) => Stopwatch.GetElapsedTime(started, (long)Await(word)[0]);

    /// <summary>Says a command and waits for its answer.</summary>
    public double[] Ask(string command, string answer, TimeSpan? patience = null)
    {
        process.Tell(command);
        return Await(answer, patience);
    }

    public void Quit()
    {
        process.Signal("TERM");
        process.WaitForExit();
    }

    public override string ToString() => process.ToString();

    public void Dispose() => process.Dispose();
}
