using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Quillory.Engine;

/// <summary>What types and their fields are called on the wire; the reader and the writer agree through this.</summary>
internal static class NrbfTypes
{
    public const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    public const string ListItems = "_items";
    public const string ListSize = "_size";
    public const string DictionaryPairs = "KeyValuePairs";
    public const string PairKey = "key";
    public const string PairValue = "value";

    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    public static bool IsDictionary(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    public static string NameOf(Type type)
    {
        if (type.IsArray)
            return NameOf(type.GetElementType()!) + "[]";
        return type.IsGenericType
            ? GenericName(type.GetGenericTypeDefinition().FullName!, type.GenericTypeArguments)
            : type.FullName!;
    }

    public static string GenericName(string definition, params Type[] arguments) =>
        $"{definition}[{string.Join(',', arguments.Select(type => $"[{NameOf(type)}, {LibraryOf(type)}]"))}]";

    /// <summary>Framework types go by the library in which they first shipped, which every runtime resolves.</summary>
    public static string LibraryOf(Type type) =>
        type.IsArray
            ? LibraryOf(type.GetElementType()!)
            : type.GetCustomAttribute<TypeForwardedFromAttribute>()?.AssemblyFullName ?? type.Assembly.FullName!;

    /// <summary>The stored fields of a record. A base class's private field is prefixed with that class.</summary>
    public static (string Name, FieldInfo Field)[] FieldsOf(Type type, NrbfSurrogate? surrogate)
    {
        // Such a type has a stored form of its own; its raw fields (hash buckets, code pointers) would not survive.
        if (!type.IsEnum && type.IsAssignableTo(typeof(ISerializable)))
            throw new SerializationException($"{type} has custom serialization, which is not supported.");
        if (!type.IsEnum && !type.IsDefined(typeof(SerializableAttribute), inherit: false))
        {
            var chosen = surrogate?.Invoke(type) ?? throw new SerializationException($"{type} is not serializable.");
            return [.. chosen.Select(field => (field.Name, field))];
        }

        var fields = type.GetFields(InstanceFields).Select(field => (field.Name, Field: field)).ToList();
        for (var parent = type.BaseType; parent != null; parent = parent.BaseType)
        {
            foreach (var field in parent.GetFields(InstanceFields).Where(field => field.IsPrivate))
                fields.Add(($"{parent.Name}+{field.Name}", field));
        }
        return [.. fields.Where(member => !member.Field.IsDefined(typeof(NonSerializedAttribute)))];
    }
}
