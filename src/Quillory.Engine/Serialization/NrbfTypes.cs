using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using System.Text;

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

    // Deeper than any type argument of ours nests.
    private const int MostNesting = 16;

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

    /// <summary>The full name without the library of any type argument, as a stored name is compared.</summary>
    public static string PlainName(Type type)
    {
        if (type.IsSZArray)
            return PlainName(type.GetElementType()!) + "[]";
        if (!type.IsConstructedGenericType)
            return type.FullName ?? type.Name;
        var arguments = type.GenericTypeArguments.Select(argument => $"[{PlainName(argument)}]");
        return $"{type.GetGenericTypeDefinition().FullName}[{string.Join(',', arguments)}]";
    }

    /// <summary>A stored name without the libraries of its type arguments; one that does not parse stays.</summary>
    public static string PlainName(string stored)
    {
        var plain = new StringBuilder(stored.Length);
        var at = 0;
        return Strip(stored, ref at, plain, MostNesting) && at == stored.Length ? plain.ToString() : stored;
    }

    public static string GenericName(string definition, params Type[] arguments) =>
        $"{definition}[{string.Join(',', arguments.Select(type => $"[{NameOf(type)}, {LibraryOf(type)}]"))}]";

    /// <summary>Framework types go by the library in which they first shipped, which every runtime resolves.</summary>
    public static string LibraryOf(Type type) =>
        type.IsArray
            ? LibraryOf(type.GetElementType()!)
            : type.GetCustomAttribute<TypeForwardedFromAttribute>()?.AssemblyFullName ?? type.Assembly.FullName!;

    // A name is its own part, then any type arguments as [[name, library],[name, library]], then any [].
    private static bool Strip(string name, ref int at, StringBuilder plain, int nesting)
    {
        var start = at;
        while (at < name.Length && name[at] is not ('[' or ']' or ','))
            at++;
        if (at == start || nesting == 0)
            return false;
        plain.Append(name, start, at - start);

        if (Next(name, at, "[["))
        {
            plain.Append('[');
            at++;
            while (true)
            {
                plain.Append('[');
                at++;
                if (!Strip(name, ref at, plain, nesting - 1))
                    return false;
                // A library's name holds no brackets.
                if (Next(name, at, ","))
                    at = name.IndexOf(']', at) is >= 0 and var close ? close : name.Length;
                if (!Next(name, at, "]"))
                    return false;
                plain.Append(']');
                at++;
                if (!Next(name, at, ",["))
                    break;
                plain.Append(',');
                at++;
            }
            if (!Next(name, at, "]"))
                return false;
            plain.Append(']');
            at++;
        }
        for (; Next(name, at, "[]"); at += 2)
            plain.Append("[]");
        return true;
    }

    private static bool Next(string name, int at, string expected) =>
        name.AsSpan(Math.Min(at, name.Length)).StartsWith(expected, StringComparison.Ordinal);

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
