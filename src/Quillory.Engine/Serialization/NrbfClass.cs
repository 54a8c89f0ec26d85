/*
 * Describes a runtime type as an NRBF class: its names, its members in order, and a function that
 * takes their values from an instance. Of chooses the layout: lists, dictionaries, decimal and
 * DateTime get fixed members, other types the fields that NrbfTypes.FieldsOf gives. Its paths end
 * in Describe, which adds the type's name and library. ValuesOf has to return one value per entry
 * of Members in the same order, since position alone ties them together.
 */
namespace Quillory.Engine;

/// <summary>One class as the writer describes it: its names, its members, and how to take their values.</summary>
internal sealed record NrbfClass(
    string Name, string Library, (string Name, Type Type)[] Members, Func<object, object?[]> ValuesOf)
{
    public static NrbfClass Of(Type type, NrbfSurrogate? surrogate)
    {
        if (NrbfTypes.IsList(type))
            return OfList(type);
        if (NrbfTypes.IsDictionary(type))
            return OfDictionary(type);
        if (type == typeof(decimal))
            return OfDecimal();
        if (type == typeof(DateTime))
            return OfDate();

        // Names and values come from the same array, which keeps them in step.
        var fields = NrbfTypes.FieldsOf(type, surrogate);
        return Describe(
            type,
            Array.ConvertAll(fields, member => (member.Name, member.Field.FieldType)),
            record => Array.ConvertAll(fields, member => member.Field.GetValue(record)));
    }

    private static NrbfClass OfList(Type type)
    {
        var itemsType = type.GenericTypeArguments[0].MakeArrayType();
        // ToArray copies exactly Count items, so the size equals the array's length and spare
        // capacity is not written.
        return Describe(
            type,
            [(NrbfTypes.ListItems, itemsType), (NrbfTypes.ListSize, typeof(int)), ("_version", typeof(int))],
            list => [ToArray(list, itemsType), ((ICollection)list).Count, 0]);
    }

    private static NrbfClass OfDictionary(Type type)
    {
        var pairsType = typeof(KeyValuePair<,>).MakeGenericType(type.GenericTypeArguments).MakeArrayType();
        // The map's own comparer is not consulted; the description depends on the key type alone.
        var comparer = DefaultComparerOf(type.GenericTypeArguments[0]);
        return Describe(
            type,
            [
                ("Version", typeof(int)), ("Comparer", typeof(object)), ("HashSize", typeof(int)),
                (NrbfTypes.DictionaryPairs, pairsType),
            ],
            map => [0, comparer, ((ICollection)map).Count, ToArray(map, pairsType)]);
    }

    // A primitive is a class record only at the root of a message; these two then have members of their own.
    private static NrbfClass OfDecimal() => Describe(
        typeof(decimal),
        [("flags", typeof(int)), ("hi", typeof(int)), ("lo", typeof(int)), ("mid", typeof(int))],
        number =>
        {
            // GetBits gives lo, mid, hi, flags, while the members run flags, hi, lo, mid. So 1.5m,
            // with bits [15, 0, 0, 65536], becomes [65536, 0, 15, 0].
            var bits = decimal.GetBits((decimal)number);
            return [bits[3], bits[2], bits[0], bits[1]];
        });

    private static NrbfClass OfDate() => Describe(
        typeof(DateTime),
        [("ticks", typeof(long)), ("dateData", typeof(ulong))],
        date => [((DateTime)date).Ticks, NrbfPrimitives.Pack((DateTime)date)]);

    /// <summary>A comparer has no state, so its description stands for the object itself.</summary>
    private static NrbfClass DefaultComparerOf(Type key)
    {
        // A string key implements IEquatable of itself and gives GenericEqualityComparer; a class
        // that does not gives ObjectEqualityComparer.
        var kind = key.IsAssignableTo(typeof(IEquatable<>).MakeGenericType(key)) ? "Generic" : "Object";
        var name = NrbfTypes.GenericName($"System.Collections.Generic.{kind}EqualityComparer`1", key);
        return new NrbfClass(name, NrbfTypes.SystemLibrary, [], _ => []);
    }

    private static NrbfClass Describe(Type type, (string, Type)[] members, Func<object, object?[]> valuesOf) =>
        new(NrbfTypes.NameOf(type), NrbfTypes.LibraryOf(type), members, valuesOf);

    private static Array ToArray(object collection, Type arrayType)
    {
        var items = (ICollection)collection;
        // This takes the array type itself, not the element type; an empty collection gives an
        // array of length 0.
        var array = Array.CreateInstanceFromArrayType(arrayType, items.Count);
        items.CopyTo(array, 0);
        return array;
    }
}
