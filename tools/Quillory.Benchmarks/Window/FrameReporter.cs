using System.Diagnostics;
using System.Globalization;

namespace Quillory.Benchmarks;

/// <summary>
/// Inside a measured window: prints "shown" and the clock's reading after the first frame, and answers the lines
/// that the benchmark writes to standard input: "frames N" times the next N frames, "drawn" counts the frames so far,
/// and "memory" gives what the owners of the process's memory count as theirs (<see cref="OwnedMemory"/>).
/// </summary>
/// <remarks>The clock is the system's monotonic one, which the benchmark's process reads alike.</remarks>
internal sealed class FrameReporter
{
    private long drawn;
    private double[]? recording;
    private int recorded;

    /// <summary>Called on the reading thread with each line that the reporter does not answer itself.</summary>
    public Action<string>? OtherCommand { get; init; }

    /// <summary>What the GL holds in textures and buffers, by the renderer's own count; none counts nothing.</summary>
    public Func<long>? GraphicsBytes { get; init; }

    public static void Report(FormattableString line) => Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));

    public void Listen() => new Thread(ReadCommands) { IsBackground = true, Name = "benchmark commands" }.Start();

    /// <summary>Called after each frame that reached the screen, with what it cost.</summary>
    public void Presented(TimeSpan work)
    {
        if (Interlocked.Increment(ref drawn) == 1)
            Report($"shown {Stopwatch.GetTimestamp()}");
        if (Volatile.Read(ref recording) is not { } times)
            return;

        times[recorded++] = work.TotalMilliseconds;
        if (recorded < times.Length)
            return;

        Volatile.Write(ref recording, null);
        Array.Sort(times);
        Report($"frames {times[times.Length / 2]:F3} {times[times.Length * 99 / 100]:F3} {times[^1]:F3}");
    }

    private void ReadCommands()
    {
        while (Console.ReadLine() is { } line)
        {
            var words = line.Split(' ');
            switch (words[0])
            {
                case "frames":
                    recorded = 0;
                    Volatile.Write(ref recording, new double[int.Parse(words[1], CultureInfo.InvariantCulture)]);
                    break;
                case "drawn":
                    Report($"drawn {Interlocked.Read(ref drawn)}");
                    break;
                case "memory":
                    var figures = OwnedMemory.Measure(GraphicsBytes?.Invoke() ?? 0);
                    Report($"memory {string.Join(' ', Array.ConvertAll(figures, figure => figure.ToString("F2", CultureInfo.InvariantCulture)))}");
                    break;
                default:
                    OtherCommand?.Invoke(line);
                    break;
            }
        }
    }
}
