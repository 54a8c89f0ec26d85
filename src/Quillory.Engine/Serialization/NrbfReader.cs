using System.Reflection;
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
    private readonly IReadOnlyCollection<Type> declaredTypes;
    private readonly NrbfSurrogate? surrogate;
    private readonly Dictionary<NrbfRecord, object> built = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<NrbfArrayRecord> spent = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, string> plainNames = [];
    private readonly Dictionary<Type, (string Name, FieldInfo Field)[]> fieldsOf = [];

    private NrbfReader(IReadOnlyCollection<Type> declaredTypes, NrbfSurrogate? surrogate)
    {
        this.declaredTypes = declaredTypes;
        this.surrogate = surrogate;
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
            var root = NrbfMessage.Read(bytes);
            return (T)new NrbfReader(declaredTypes ?? [], surrogate).Build(root, typeof(T))!;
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
        var value = stored is NrbfRecord record
            ? built.GetValueOrDefault(record) ?? BuildRecord(record, expected)
            : stored;
        var fits = value == null
            ? !expected.IsValueType || Nullable.GetUnderlyingType(expected) != null
            : expected.IsInstanceOfType(value);
        return fits ? value : throw new SerializationException($"The stored value is not a {expected}.");
    }

    private object BuildRecord(NrbfRecord record, Type expected)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var type = ChooseType(record, Nullable.GetUnderlyingType(expected) ?? expected);
        if (type.IsArray)
            return BuildArray(As<NrbfArrayRecord>(record), type);
        var fields = As<NrbfClassRecord>(record);
        if (NrbfTypes.IsList(type))
            return BuildList(fields, type);
        if (NrbfTypes.IsDictionary(type))
            return BuildDictionary(fields, type);
        return BuildFields(fields, type);
    }

    private Type ChooseType(NrbfRecord record, Type expected) =>
        record.Names(PlainNameOf(expected))
            ? expected
            : declaredTypes.FirstOrDefault(type => type.IsAssignableTo(expected) && record.Names(PlainNameOf(type)))
                ?? throw new SerializationException($"Expected {expected}, found {record.Shown}.");

    private string PlainNameOf(Type type) =>
        plainNames.TryGetValue(type, out var name) ? name : plainNames[type] = NrbfTypes.PlainName(type);

    private Array BuildArray(NrbfArrayRecord record, Type type)
    {
        var items = ItemsOf(record);
        // Primitives are read into an array of their own type, which then needs no copy; the items of an array of
        // objects may be records, still to be built.
        if (items is not object?[] && items.GetType() == type)
            return Keep(record, items);

        var element = type.GetElementType()!;
        var array = Keep(record, Array.CreateInstanceFromArrayType(type, items.Length));
        for (var i = 0; i < items.Length; i++)
            array.SetValue(Build(items.GetValue(i), element), i);
        return array;
    }

    private IList BuildList(NrbfClassRecord record, Type type)
    {
        var element = type.GenericTypeArguments[0];
        var items = ItemsOf(As<NrbfArrayRecord>(record.Get(NrbfTypes.ListItems)));
        var size = record.GetInt32(NrbfTypes.ListSize);
        if (size < 0 || size > items.Length)
            throw new SerializationException($"A list claims {size} of its {items.Length} items.");
        // The room for the items that it has, and none of the spare room that its array may have had.
        var list = Keep(record, (IList)Activator.CreateInstance(type, size)!);
        for (var i = 0; i < size; i++)
            list.Add(Build(items.GetValue(i), element));
        return list;
    }

    private IDictionary BuildDictionary(NrbfClassRecord record, Type type)
    {
        // An empty dictionary is stored without its pairs.
        var pairs = record.Has(NrbfTypes.DictionaryPairs)
            ? ItemsOf(As<NrbfArrayRecord>(record.Get(NrbfTypes.DictionaryPairs)))
            : Array.Empty<object>();
        var map = Keep(record, (IDictionary)Activator.CreateInstance(type, pairs.Length)!);
        var arguments = type.GenericTypeArguments;
        foreach (var pair in pairs)
        {
            var stored = As<NrbfClassRecord>(pair);
            var key = Build(stored.Get(NrbfTypes.PairKey), arguments[0])!;
            map.Add(key, Build(stored.Get(NrbfTypes.PairValue), arguments[1]));
        }
        return map;
    }

    /// <summary>No constructor runs, and a field that the bytes lack stays zero, so a record can gain fields.</summary>
    private object BuildFields(NrbfClassRecord record, Type type)
    {
        if (!fieldsOf.TryGetValue(type, out var fields))
            fieldsOf[type] = fields = NrbfTypes.FieldsOf(type, surrogate);
        var instance = Keep(record, RuntimeHelpers.GetUninitializedObject(type));
        foreach (var (name, field) in fields)
        {
            if (record.Has(name))
                field.SetValue(instance, Build(record.Get(name), field.FieldType));
        }
        return instance;
    }

    /// <summary>
    /// The items of an array, for the one array, list or dictionary that it stands for. Nothing that we read shares
    /// them, and a stream that did would have each collection copy them all.
    /// </summary>
    private Array ItemsOf(NrbfArrayRecord record) =>
        spent.Add(record) ? record.Items : throw new SerializationException("Two collections share one array.");

    private static T As<T>(object? stored)
        where T : NrbfRecord =>
        stored as T ?? throw new SerializationException($"A {stored?.GetType().Name ?? "null"} is out of place.");

    /// <summary>Called before an object is filled, so that its own members can refer back to it.</summary>
    private T Keep<T>(NrbfRecord record, T instance)
        where T : notnull
    {
        built[record] = instance;
        return instance;
    }
}
