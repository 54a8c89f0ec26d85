using System.Globalization;
using System.Reflection;

namespace Orrin.Json;

/// <summary>
/// The member's value is a text of its own in the <see cref="JsonFileSystem"/>; only the link stays in the main text.
/// In the link, <c>$name$</c> stands for the value of the object's public field of that name.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonFileLinkAttribute(string fileLink) : Attribute
{
    public string FileLink { get; } = fileLink;

    /// <summary>The member's link with its placeholders filled from <paramref name="value"/>, or null.</summary>
    public static string? GetJsonLinkName(MemberInfo? memberInfo, object? value) =>
        value == null ? null : memberInfo?.GetCustomAttribute<JsonFileLinkAttribute>()?.Resolve(value);

    internal string Resolve(object owner)
    {
        var link = FileLink;
        var pieces = FileLink.Split('$');
        for (var i = 1; i < pieces.Length - 1; i += 2)
        {
            var field = owner.GetType().GetField(pieces[i])
                ?? throw new ArgumentException($"Custom Field {pieces[i]} is not found");
            var text = Convert.ToString(field.GetValue(owner), CultureInfo.InvariantCulture);
            link = link.Replace($"${pieces[i]}$", text);
        }
        return link;
    }
}
