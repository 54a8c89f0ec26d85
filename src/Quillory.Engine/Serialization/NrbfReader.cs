using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Quillory.Engine;

/// <summary>
/// Reads the graphs that <see cref="NrbfWriter"/> covers. Only the type asked for, the types of its fields and the
/// types that the caller declares are ever built: a name in the bytes is compared with those, never looked up.
/// Whatever is wrong with the bytes, the failure is a <see cref="SerializationException"/>.
/// </summary>
public sealed class NrbfReader
{
    // A few bytes can claim a run of two billion nulls, so arrays may exceed the input's size by this much only.
    private const int SpareArrayItems = 1 << 16;

    private static readonly PayloadOptions options = new()
    {
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 100 },
    };

    private readonly IReadOnlyCollection<Type> declaredTypes;
    private readonly NrbfSurrogate? surrogate;
    private readonly Dictionary<SerializationRecord, object> built = new(ReferenceEqualityComparer.Instance);
    private long arrayItemsLeft;

    private NrbfReader(int inputLength, IReadOnlyCollection<Type> declaredTypes, NrbfSurrogate? surrogate)
    {
        this.declaredTypes = declaredTypes;
        this.surrogate = surrogate;
        arrayItemsLeft = (long)inputLength + SpareArrayItems;
    }

    /// <summary>
    /// Reads a <typeparamref name="T"/>. A field of a wider type than its value (object, a base class, an interface)
    /// may hold a primitive, a string or one of <paramref name="declaredTypes"/>.
    /// </summary>
    public static T Read<T>(
        ArraySegment<byte> bytes, IReadOnlyCollection<Type>? declaredTypes = null, NrbfSurrogate? surrogate = null)
    {
        try
        {
            using var stream = new MemoryStream(bytes.Array ?? [], bytes.Offset, bytes.Count, writable: false);
            var root = NrbfDecoder.Decode(stream, options);
            return (T)new NrbfReader(bytes.Count, declaredTypes ?? [], surrogate).Build(root, typeof(T))!;
        }
        catch (Exception failure) when (failure is not SerializationException)
        {
            throw new SerializationException($"The bytes are not a serialized {typeof(T)}.", failure);
        }
    }

    /// <summary>Reads a value whose type is one of <paramref name="declaredTypes"/>.</summary>
    public static object ReadOneOf(ArraySegment<byte> bytes, IReadOnlyCollection<Type> declaredTypes)
    {
        var value = Read<object>(bytes, declaredTypes);
        return declaredTypes.Contains(value.GetType())
            ? value
            : throw new SerializationException($"{value.GetType()} is not a declared type.");
    }

    private object? Build(object? stored, Type expected)
    {
        var value = stored switch
        {
            PrimitiveTypeRecord primitive => primitive.Value,
            SerializationRecord record => built.GetValueOrDefault(record) ?? BuildRecord(record, expected),
            _ => stored,
        };
        var fits = value == null
            ? !expected.IsValueType || Nullable.GetUnderlyingType(expected) != null
            : expected.IsInstanceOfType(value);
        return fits ? value : throw new SerializationException($"The stored value is not a {expected}.");
    }

    private object BuildRecord(SerializationRecord record, Type expected)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var type = ChooseType(record, Nullable.GetUnderlyingType(expected) ?? expected);
        if (type.IsArray)
            return BuildArray((ArrayRecord)record, type);
        if (NrbfTypes.IsList(type))
            return BuildList((ClassRecord)record, type);
        if (NrbfTypes.IsDictionary(type))
            return BuildDictionary((ClassRecord)record, type);
        return BuildFields((ClassRecord)record, type);
    }

    private Type ChooseType(SerializationRecord record, Type expected) =>
        record.TypeNameMatches(expected)
            ? expected
            : declaredTypes.FirstOrDefault(type => type.IsAssignableTo(expected) && record.TypeNameMatches(type))
                ?? throw new SerializationException($"Expected {expected}, found {record.TypeName.FullName}.");

    private Array BuildArray(ArrayRecord record, Type type)
    {
        var items = ItemsOf(record, type);
        var element = type.GetElementType()!;
        var array = Keep(record, Array.CreateInstanceFromArrayType(type, items.Length));
        for (var i = 0; i < items.Length; i++)
            array.SetValue(Build(items.GetValue(i), element), i);
        return array;
    }

    private IList BuildList(ClassRecord record, Type type)
    {
        var element = type.GenericTypeArguments[0];
        var items = ItemsOf(record.GetArrayRecord(NrbfTypes.ListItems)!, element.MakeArrayType());
        var size = record.GetInt32(NrbfTypes.ListSize);
        var list = Keep(record, (IList)Activator.CreateInstance(type)!);
        for (var i = 0; i < size; i++)
            list.Add(Build(items.GetValue(i), element));
        return list;
    }

    private IDictionary BuildDictionary(ClassRecord record, Type type)
    {
        var map = Keep(record, (IDictionary)Activator.CreateInstance(type)!);
        if (!record.HasMember(NrbfTypes.DictionaryPairs))
            return map;

        var arguments = type.GenericTypeArguments;
        var pairsType = typeof(KeyValuePair<,>).MakeGenericType(arguments).MakeArrayType();
        foreach (ClassRecord pair in ItemsOf(record.GetArrayRecord(NrbfTypes.DictionaryPairs)!, pairsType))
        {
            var key = Build(pair.GetRawValue(NrbfTypes.PairKey), arguments[0])!;
            map.Add(key, Build(pair.GetRawValue(NrbfTypes.PairValue), arguments[1]));
        }
        return map;
    }

    /// <summary>No constructor runs, and a field that the bytes lack stays zero, so a record can gain fields.</summary>
    private object BuildFields(ClassRecord record, Type type)
    {
        var fields = NrbfTypes.FieldsOf(type, surrogate);
        var instance = Keep(record, RuntimeHelpers.GetUninitializedObject(type));
        foreach (var (name, field) in fields)
        {
            if (record.HasMember(name))
                field.SetValue(instance, Build(record.GetRawValue(name), field.FieldType));
        }
        return instance;
    }

    /// <summary>The stored items: primitives and strings as they are, anything else still as records.</summary>
    private Array ItemsOf(ArrayRecord record, Type arrayType)
    {
        arrayItemsLeft -= record.Lengths[0];
        if (record.Rank != 1 || arrayItemsLeft < 0)
            throw new SerializationException("The stored array has several dimensions or is too long.");
        return record.GetArray(arrayType);
    }

    /// <summary>Called before an object is filled, so that its own members can refer back to it.</summary>
    private T Keep<T>(SerializationRecord record, T instance)
        where T : notnull
    {
        built[record] = instance;
        return instance;
    }
}
