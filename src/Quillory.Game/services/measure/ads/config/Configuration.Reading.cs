using System.Globalization;
using Corvelle.Diagnostics;
using Orrin.Json;

namespace Corvelle.Promotion;

public sealed partial class Configuration
{
    /// <summary>
    /// The member that the text names exactly, or whose number it is. The enum's own parsing would also take blanks
    /// around a name, another case and a list of names, which it joins into whatever member their sum happens to be.
    /// </summary>
    /// <exception cref="FormatException">The text is neither the name nor the number of a member.</exception>
    internal static T ParseMember<T>(string text) where T : struct, Enum
    {
        if (Array.IndexOf(Enum.GetNames<T>(), text) >= 0)
            return Enum.Parse<T>(text);
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && (T)Enum.ToObject(typeof(T), number) is var member && Enum.IsDefined(member))
            return member;
        throw new FormatException($"'{text}' is no {typeof(T).Name}");
    }

    private static Configuration? LoadFromJson(string? text)
    {
        Debugger.Log("json: " + text);
        if (string.IsNullOrEmpty(text))
            return null;

        var config = new Configuration();
        try
        {
            config.Read(JsonReader.Deserialize(text, 0, null) as Dictionary<string, object?> ?? []);
        }
        catch (JsonDeserializationException exception)
        {
            LogSyntaxError(exception, text);
        }
        catch (FormatException exception)
        {
            Debugger.LogError("AdManager.LoadFromJson configuration error : " + exception.Message);
            return null;
        }

        return config;
    }

    private static void LogSyntaxError(JsonDeserializationException exception, string text)
    {
        exception.GetLineAndColumn(text, out var line, out var column);
        Debugger.LogError(
            $"AdManager.LoadFromJson JsonDeserializationException : {exception.Message} on Line:{line}  Col:{column}");
    }

    private static object? Required(Dictionary<string, object?> entry, string key) =>
        entry.TryGetValue(key, out var value) ? value : throw new FormatException($"'{key}' is missing");

    private static string RequiredText(Dictionary<string, object?> entry, string key) =>
        Required(entry, key) as string ?? throw new FormatException($"'{key}' is not a string");

    private static Order ReadOrder(Dictionary<string, object?> entry)
    {
        var placements = Required(entry, "placementID") switch
        {
            null => null,
            string[] names => names,
            Array { Length: 0 } => [],
            _ => throw new FormatException("'placementID' is not an array of strings"),
        };
        return new Order(
            RequiredText(entry, "adNetwork"), RequiredText(entry, "adType"), placements,
            RequiredText(entry, "primaryKey"));
    }

    private void Read(Dictionary<string, object?> root)
    {
        if (Required(root, "order") is Dictionary<string, object?>?[] entries)
            order.AddRange(entries.OfType<Dictionary<string, object?>>().Select(ReadOrder));
        Debugger.Assert(root.ContainsKey("networks"), "AdManager.LoadFromJson adconfig should have 'networks' colume");
        mediation = Required(root, "mediation") as string;
        if (root.ContainsKey("bannerSize"))
            bannerSize = ParseMember<AdSize>(RequiredText(root, "bannerSize"));
    }
}
