using System.Globalization;

namespace Corvelle.Diagnostics;

/// <summary>The session's context for log reports, and a filter that limits the rate of such reports.</summary>
public static partial class TraceListener
{
    private const string StartupFormat = "yyyy-MM-dd HH:mm:ss.fff";

    private static readonly List<EventLog> queueMsg = [];

    private static readonly Filter[] filters =
    [
        new(FilterType.Duplicate, time: 5, count: 2),
        new(FilterType.Duration, time: 5, count: 5),
        new(FilterType.Duration, time: 20, count: 10),
        new(FilterType.Duration, time: 80, count: 15),
        new(FilterType.Duration, time: 320, count: 20),
        new(FilterType.Duration, time: 320, count: 0),
    ];

    private static Dictionary<string, string>? defaultTable;

    public static bool enableLocalLog { get; set; }

    /// <summary>Null until <see cref="Init"/> has run.</summary>
    public static IReadOnlyDictionary<string, string>? DefaultTable => defaultTable;

    /// <summary>The records that the filters have accepted, oldest first.</summary>
    public static IReadOnlyList<EventLog> Accepted => queueMsg;

    public static void Init(IReadOnlyDictionary<string, string> table, Action? onFinished)
    {
        if (defaultTable is not null)
            return;

        defaultTable = new Dictionary<string, string>
        {
            ["startup"] = Clock.UtcNow.ToString(StartupFormat, CultureInfo.CurrentCulture),
            ["session"] = Guid.NewGuid().ToString(),
        };
        foreach (var (key, value) in table)
            defaultTable[key] = value;

        if (onFinished is not null && ConsentGate.IsOpen)
            onFinished();
    }

    public static void AddDefaultTable(string key, string value)
    {
        if (defaultTable is null)
            EngineLog.Error($"AddDefaultTable defaultTable is null : {key}/{value}");
        else
            defaultTable[key] = value;
    }

    /// <summary>Accepts the record unless it comes too soon after too many others.</summary>
    public static bool FilterPolicyAdd(EventLog record)
    {
        if (filters.Any(filter => filter.IsFiltered(queueMsg, record)))
            return false;

        queueMsg.Add(record);
        return true;
    }

    /// <summary>Forgets the records that no filter needs any more.</summary>
    public static void FilterPolicyRemove()
    {
        foreach (var filter in filters)
            filter.Remove(queueMsg);
    }
}
