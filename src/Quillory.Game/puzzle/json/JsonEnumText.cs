/*
 * Formats enumeration values as JSON text and parses them back, finding the members by reflection.
 * Format splits what Enum.ToString gives and swaps in the JSON names; Parse swaps the names back
 * and leaves the rest to Enum.Parse, so numeric text such as "3" is accepted too.
 */
using System.Reflection;

namespace Orrin.Json;

/// <summary>Enumeration values as text, under the names that <see cref="JsonNameAttribute"/> gives them.</summary>
internal static class JsonEnumText
{
    private const string FlagSeparator = ", ";

    public static string Format(Enum value)
    {
        var type = value.GetType();
        var names = value.ToString().Split(FlagSeparator);
        // A single piece without a field is a number that no member matches; its digits are
        // written as they are.
        if (names.Length == 1)
            return type.GetField(names[0]) is { } member ? JsonNameAttribute.NameOf(member) : names[0];

        var flags = names.Select(name => type.GetField(name)!).Where(flag => !IsIgnored(flag));
        return string.Join(FlagSeparator, flags.Select(JsonNameAttribute.NameOf).DefaultIfEmpty("0"));
    }

    public static object Parse(Type type, string text)
    {
        var members = type.GetFields(BindingFlags.Public | BindingFlags.Static);
        // The whole text is tried as one name before the split, so a JSON name that itself
        // contains a comma still matches.
        var names = OwnName(text).Split(',', StringSplitOptions.TrimEntries);
        if (names.Length > 1 && !type.IsDefined(typeof(FlagsAttribute)))
            throw new FormatException($"{type.FullName} holds one name at a time.");
        return Enum.Parse(type, string.Join(',', names.Select(OwnName)));

        string OwnName(string name) =>
            members.Any(member => member.Name == name)
                ? name
                : Array.Find(members, member => !IsIgnored(member) && JsonNameAttribute.NameOf(member) == name)?.Name
                    ?? name;
    }

    private static bool IsIgnored(FieldInfo member) => member.IsDefined(typeof(JsonIgnoreAttribute));
}
