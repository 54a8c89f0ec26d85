using System.Reflection;

namespace Orrin.Json;

/// <summary>The name of a member or an enumeration value in JSON; the empty text keeps its own name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    internal static string NameOf(MemberInfo member) =>
        member.GetCustomAttribute<JsonNameAttribute>()?.Name is { Length: > 0 } given ? given : member.Name;
}
