namespace Quillory.Tests;

/// <summary>
/// A name that the code hands to a look-up, and where. A <see cref="Wildcard"/> stands for a part that is known only
/// at run time, as in "icon_*_get".
/// </summary>
public sealed record NameUse(NameKind Kind, string Name, string Place)
{
    public const char Wildcard = '*';

    public bool IsPattern => Name.Contains(Wildcard);

    public override string ToString() => $"{Place}: {Kind.ToString().ToLowerInvariant()} '{Name}'";
}
