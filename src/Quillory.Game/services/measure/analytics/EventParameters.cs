using System.Globalization;
using Corvelle.Diagnostics;
using TesselModule.SimpleJsonBase;

namespace TesselPlatform.AnalyticsBase;

/// <summary>The values of one event: named texts and numbers, and positional values that each sender names.</summary>
public sealed class EventParameters(EventParameters.Data data)
{
    public EventParameters()
        : this(new Data())
    {
    }

    public Data data { get; } = data;

    public OrderedDictionary<string, object?> dict
    {
        get => data.dict;
        set => data.dict = value;
    }

    public object?[]? array
    {
        get => data.array;
        set => data.array = value;
    }

    public static EventParameters CreateFromStringDict(IReadOnlyDictionary<string, string> texts)
    {
        var parameters = new EventParameters();
        foreach (var (name, text) in texts)
            parameters.Add(name, text ?? "");
        return parameters;
    }

    /// <summary>Names the values v1, v2 and so on.</summary>
    public static EventParameters CreateDictFromValues(object?[] values)
    {
        var parameters = new EventParameters();
        foreach (var (index, value) in values.Index())
            parameters.Add($"v{index + 1}", TextOf(value));
        return parameters;
    }

    /// <summary>A name may be added once.</summary>
    public EventParameters Add(string key, string? value) => AddValue(key, value);

    public EventParameters Add(string key, double value) => AddValue(key, value);

    public EventParameters SetValues(params object?[]? values)
    {
        array = values;
        return this;
    }

    /// <summary>Cleans the names and turns null into "". Throws when two names become the same.</summary>
    public void CheckAndConvert()
    {
        foreach (var (name, value) in dict.ToArray())
        {
            var cleanName = AnalyticsUtils.Convert2AlphanumericOrUnderscore(name);
            if (cleanName != name)
            {
                dict.Remove(name);
                dict.Add(cleanName, value ?? "");
            }
            else if (value is null)
            {
                dict[name] = "";
            }
        }
    }

    /// <summary>The sender's own copy, with the positional values named and put after the named ones.</summary>
    public EventParameters Build(IAnalyticsSender sender)
    {
        var built = this;
        if (array is not null)
        {
            built = Clone().SetValues();
            foreach (var (name, value) in sender.MakeParamsFromValues(array).dict)
                built.AddValue(name, value);
        }

        Debugger.Log($"EventParameters Build. sender: {sender.AnalyticsType}, value:{built.ToJson()}");
        return built;
    }

    public EventParameters Clone() => new(new Data { dict = GetDict(), array = array?.ToArray() });

    /// <summary>Where a name is taken, the event's own value stays.</summary>
    public void AddUserProperties(IReadOnlyDictionary<string, string> properties)
    {
        foreach (var (name, value) in properties)
        {
            if (!dict.TryAdd(name, value))
                Debugger.Assert(false, $"UserProperty Key {name}가 이미 존재합니다.");
        }
    }

    public string ToJson()
    {
        try
        {
            return SimpleJsonConverter.Serialize(dict);
        }
        catch (Exception exception)
        {
            Debugger.Log($"EventParameters ToJson Failed {exception}");
            return "";
        }
    }

    public OrderedDictionary<string, string> ToStringDictionary() =>
        new(dict.Select(entry => KeyValuePair.Create(entry.Key, TextOf(entry.Value))));

    public OrderedDictionary<string, object?> GetDict() => new(dict);

    internal static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private EventParameters AddValue(string name, object? value)
    {
        dict.Add(name, value);
        return this;
    }

    /// <summary>The form in which parameters are stored.</summary>
    public sealed class Data
    {
        public OrderedDictionary<string, object?> dict { get; set; } = [];

        public object?[]? array { get; set; } = [];
    }
}
