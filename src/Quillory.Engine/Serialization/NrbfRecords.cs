using System.Runtime.Serialization;

namespace Quillory.Engine;

/// <summary>
/// An object as a stream stores it, before any type is chosen for it. A value inside one is null, a primitive, a
/// string or another record.
/// </summary>
internal abstract class NrbfRecord
{
    private string? plainName;

    /// <summary>The stored type name, with any library names in it.</summary>
    public abstract string TypeName { get; }

    /// <summary>
    /// Whether the record names this type. Library names are not compared: a type is only ever one that the reader
    /// was given, and a stored file outlives the version of the library that wrote it.
    /// </summary>
    public bool Names(string typePlainName) => (plainName ??= NrbfTypes.PlainName(TypeName)) == typePlainName;
}

/// <summary>A class's name and members, which every later record of that class shares.</summary>
internal sealed record NrbfShape(
    string TypeName, bool IsSystem, string[] MemberNames, NrbfMemberKind[] Kinds, byte[] Codes);

internal sealed class NrbfClassRecord(NrbfShape shape, object?[] values) : NrbfRecord
{
    public override string TypeName => shape.TypeName;

    public bool Has(string member) => Array.IndexOf(shape.MemberNames, member) >= 0;

    public object? Get(string member)
    {
        var index = Array.IndexOf(shape.MemberNames, member);
        return index >= 0 ? values[index] : throw new SerializationException($"{TypeName} has no member {member}.");
    }

    public int GetInt32(string member) =>
        Get(member) as int? ?? throw new SerializationException($"{TypeName}.{member} is not a number.");
}

/// <summary>A one-dimensional array: its primitives in an array of their own type, anything else as objects.</summary>
internal sealed class NrbfArrayRecord(string typeName, Array items) : NrbfRecord
{
    public override string TypeName => typeName;

    public Array Items => items;
}
