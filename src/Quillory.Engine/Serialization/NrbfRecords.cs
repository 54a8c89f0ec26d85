using System.Runtime.Serialization;

namespace Quillory.Engine;

/// <summary>
/// An object as a stream stores it, before any type is chosen for it. A value inside one is null, a primitive, a
/// string or another record.
/// </summary>
internal abstract class NrbfRecord
{
    /// <summary>The stored type name, with any library names in it.</summary>
    public abstract string TypeName { get; }

    /// <summary>The stored type name as a refusal may show it.</summary>
    public string Shown => NrbfRefusal.Quote(TypeName);

    /// <summary>
    /// Whether the record names the type of this plain name. Library names are not compared: a type is only ever one
    /// that the reader was given, and a stored file outlives the version of the library that wrote it.
    /// </summary>
    public abstract bool Names(string typePlainName);
}

/// <summary>A class's name and members, which every later record of that class shares.</summary>
internal sealed class NrbfShape(
    string typeName, bool isSystem, string[] memberNames, NrbfMemberKind[] kinds, byte[] codes)
{
    public string TypeName => typeName;

    public bool IsSystem => isSystem;

    public string[] MemberNames => memberNames;

    public NrbfMemberKind[] Kinds => kinds;

    /// <summary>The primitive code of each member that is a primitive or an array of primitives.</summary>
    public byte[] Codes => codes;

    public string PlainName => field ??= NrbfTypes.PlainName(typeName);
}

internal sealed class NrbfClassRecord(NrbfShape shape, object?[] values) : NrbfRecord
{
    public override string TypeName => shape.TypeName;

    public override bool Names(string typePlainName) => shape.PlainName == typePlainName;

    public bool Has(string member) => Array.IndexOf(shape.MemberNames, member) >= 0;

    public object? Get(string member)
    {
        var index = Array.IndexOf(shape.MemberNames, member);
        return index >= 0 ? values[index] : throw new SerializationException($"{Shown} has no member {member}.");
    }

    public int GetInt32(string member) =>
        Get(member) as int? ?? throw new SerializationException($"{member} of {Shown} is not a number.");
}

/// <summary>A one-dimensional array: its primitives in an array of their own type, anything else as objects.</summary>
internal sealed class NrbfArrayRecord(string typeName, Array items) : NrbfRecord
{
    private string? plainName;

    public override string TypeName => typeName;

    public override bool Names(string typePlainName) =>
        (plainName ??= NrbfTypes.PlainName(typeName)) == typePlainName;

    public Array Items => items;
}
