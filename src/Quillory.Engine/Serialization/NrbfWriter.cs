/*
 * Turns one object graph into a complete message in memory, with a fresh writer for each call,
 * since its ids and class descriptions hold for that message only. WriteMessage numbers the root
 * and drains a queue. Writing an object sends its members or items through WriteValue, which puts
 * nulls, primitives, value types and first-met strings in place and leaves other objects as
 * references, queued to be written later. Objects, values and libraries draw their ids from one
 * counter. Libraries and class descriptions must precede whatever names them, so the order of
 * writes is the format.
 */
using System.Runtime.Serialization;
using System.Text;

namespace Quillory.Engine;

/// <summary>
/// Writes plain object graphs as MS-NRBF: primitives, strings, enums, one-dimensional arrays, lists, dictionaries
/// (without their comparer) and records marked serializable. Shared and circular references are kept.
/// </summary>
public sealed class NrbfWriter
{
    private const int RootId = 1;
    private const byte SingleArray = 0;
    private const byte JaggedArray = 1;

    private readonly BinaryWriter output;
    private readonly NrbfSurrogate? surrogate;
    /// <summary>
    /// Compared by reference, so two equal strings that are separate instances get an id and a
    /// record each, while one shared instance is written once.
    /// </summary>
    private readonly Dictionary<object, int> objectIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, NrbfClass> classes = [];
    /// <summary>
    /// Maps a class name to the id of the object whose record described it. That id is negative
    /// when the class was first met as a value in place.
    /// </summary>
    private readonly Dictionary<string, int> classIds = [];
    private readonly Dictionary<string, int> libraryIds = [];
    private readonly Queue<object> pending = new();
    /// <summary>
    /// Starts at the root's id, so the first id given out is 2.
    /// </summary>
    private int lastId = RootId;

    private NrbfWriter(BinaryWriter output, NrbfSurrogate? surrogate)
    {
        this.output = output;
        this.surrogate = surrogate;
    }

    /// <exception cref="SerializationException">The graph holds something that cannot be written.</exception>
    public static byte[] Write(object root, NrbfSurrogate? surrogate = null)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream, Encoding.UTF8);
        new NrbfWriter(output, surrogate).WriteMessage(root);
        return stream.ToArray();
    }

    private void WriteMessage(object root)
    {
        Begin(NrbfRecordType.SerializedStreamHeader, RootId);
        output.Write(-1); // no remoting headers
        output.Write(1); // version 1.0
        output.Write(0);

        // A null root throws ArgumentNullException here, as a dictionary key. The root needs its
        // id before the loop, both to be looked up and so that members pointing back to it find 1.
        objectIds[root] = RootId;
        pending.Enqueue(root);
        // Queueing instead of recursing keeps the stack flat however long a chain of objects is.
        while (pending.TryDequeue(out var value))
            WriteObject(value, objectIds[value]);
        Begin(NrbfRecordType.MessageEnd);
    }

    private void WriteObject(object value, int id)
    {
        if (value is string text)
        {
            Begin(NrbfRecordType.BinaryObjectString, id);
            output.Write(text);
        }
        else if (value is Array array)
        {
            WriteArray(array, id);
        }
        else
        {
            WriteClass(value, id);
        }
    }

    private void WriteValue(object? value, Type declared)
    {
        if (value == null)
        {
            Begin(NrbfRecordType.ObjectNull);
        }
        else if (NrbfPrimitives.Contains(value.GetType()))
        {
            // A member declared int holding an int is bare bytes, as the description already gave
            // its type. The same int in a member declared object needs the record and type code
            // first, or a reader could not tell what follows.
            if (declared != value.GetType())
            {
                Begin(NrbfRecordType.MemberPrimitiveTyped);
                output.Write(NrbfPrimitives.CodeOf(value.GetType()));
            }
            NrbfPrimitives.Write(output, value);
        }
        else if (declared.IsValueType)
        {
            // A value stands in place; the negative id says that nothing refers to it.
            WriteClass(value, -++lastId);
        }
        else
        {
            WriteReference(value);
        }
    }

    private void WriteReference(object value)
    {
        if (!objectIds.TryGetValue(value, out var id))
        {
            // The id is stored before the object is written, which is what ends cycles: if root 1
            // points to object 2 and 2 points back, the second lookup finds 1 and writes only a
            // reference.
            objectIds[value] = id = ++lastId;
            if (value is string)
            {
                // The string's own record stands where the value belongs, so no reference follows;
                // later uses of the instance refer to its id.
                WriteObject(value, id);
                return;
            }
            pending.Enqueue(value);
        }
        Begin(NrbfRecordType.MemberReference, id);
    }

    private void WriteArray(Array array, int id)
    {
        if (!array.GetType().IsSZArray)
            throw new SerializationException($"{array.GetType()} is not a one-dimensional array.");

        var element = array.GetType().GetElementType()!;
        // Chosen by the type of the whole array: int[] gives ArraySinglePrimitive, whereas int[][]
        // gives BinaryArray, marked jagged, with PrimitiveArray as its element kind.
        var record = KindOf(array.GetType()) switch
        {
            NrbfMemberKind.PrimitiveArray => NrbfRecordType.ArraySinglePrimitive,
            NrbfMemberKind.StringArray => NrbfRecordType.ArraySingleString,
            NrbfMemberKind.ObjectArray => NrbfRecordType.ArraySingleObject,
            _ => NrbfRecordType.BinaryArray,
        };
        // A library is a record of its own, so it has to come before the array's record begins,
        // not inside it.
        DeclareLibrary(NrbfTypes.LibraryOf(element));
        Begin(record, id);
        if (record == NrbfRecordType.BinaryArray)
        {
            output.Write(element.IsArray ? JaggedArray : SingleArray);
            // Rank is 1 after the check above, so exactly one length follows.
            output.Write(array.Rank);
            output.Write(array.Length);
            output.Write((byte)KindOf(element));
        }
        else
        {
            output.Write(array.Length);
        }
        WriteKindDetail(element);

        foreach (var item in array)
            WriteValue(item, element);
    }

    private void WriteClass(object value, int id)
    {
        // A value that is itself an NrbfClass serves as its own shape and skips the cache.
        var shape = value as NrbfClass ?? ClassOf(value.GetType());
        if (classIds.TryGetValue(shape.Name, out var describedAt))
        {
            Begin(NrbfRecordType.ClassWithId, id);
            output.Write(describedAt);
        }
        else
        {
            classIds[shape.Name] = id;
            DescribeClass(shape, id);
        }

        var values = shape.ValuesOf(value);
        // Passing the member's own type agrees with the description even where that says object:
        // an abstract type never equals a value's runtime type and is no value type, so WriteValue
        // treats both alike.
        for (var i = 0; i < values.Length; i++)
            WriteValue(values[i], shape.Members[i].Type);
    }

    private NrbfClass ClassOf(Type type) =>
        classes.TryGetValue(type, out var known) ? known : classes[type] = NrbfClass.Of(type, surrogate);

    private void DescribeClass(NrbfClass shape, int id)
    {
        // A member that may hold a string, a number or an array as well as a record must be declared as any object.
        var types = Array.ConvertAll(shape.Members, member => member.Type.IsAbstract ? typeof(object) : member.Type);
        DeclareLibrary(shape.Library);
        foreach (var type in types)
            DeclareLibrary(NrbfTypes.LibraryOf(type));

        var isSystem = shape.Library == NrbfTypes.SystemLibrary;
        Begin(
            isSystem
                ? NrbfRecordType.SystemClassWithMembersAndTypes
                : NrbfRecordType.ClassWithMembersAndTypes,
            id);
        output.Write(shape.Name);
        output.Write(types.Length);
        foreach (var member in shape.Members)
            output.Write(member.Name);
        foreach (var type in types)
            output.Write((byte)KindOf(type));
        foreach (var type in types)
            WriteKindDetail(type);
        if (!isSystem)
            output.Write(libraryIds[shape.Library]);
    }

    /// <summary>
    /// Order matters: the exact types and primitive arrays are tested before the library, which
    /// would otherwise class them as system or library classes.
    /// </summary>
    private static NrbfMemberKind KindOf(Type type) => type switch
    {
        _ when NrbfPrimitives.Contains(type) => NrbfMemberKind.Primitive,
        _ when type == typeof(string) => NrbfMemberKind.String,
        _ when type == typeof(object) => NrbfMemberKind.Object,
        _ when type == typeof(string[]) => NrbfMemberKind.StringArray,
        _ when type == typeof(object[]) => NrbfMemberKind.ObjectArray,
        { IsSZArray: true } when NrbfPrimitives.Contains(type.GetElementType()!) => NrbfMemberKind.PrimitiveArray,
        _ when NrbfTypes.LibraryOf(type) == NrbfTypes.SystemLibrary => NrbfMemberKind.SystemClass,
        _ => NrbfMemberKind.Class,
    };

    private void WriteKindDetail(Type type)
    {
        var kind = KindOf(type);
        // An int[] yields the code of int; int has no element type and yields its own.
        if (kind is NrbfMemberKind.Primitive or NrbfMemberKind.PrimitiveArray)
            output.Write(NrbfPrimitives.CodeOf(type.GetElementType() ?? type));
        if (kind is NrbfMemberKind.SystemClass or NrbfMemberKind.Class)
            output.Write(NrbfTypes.NameOf(type));
        // Throws KeyNotFoundException unless DeclareLibrary ran first for this type, which both
        // callers see to.
        if (kind is NrbfMemberKind.Class)
            output.Write(libraryIds[NrbfTypes.LibraryOf(type)]);
    }

    private void DeclareLibrary(string library)
    {
        if (library == NrbfTypes.SystemLibrary || libraryIds.ContainsKey(library))
            return;

        Begin(NrbfRecordType.BinaryLibrary, libraryIds[library] = ++lastId);
        output.Write(library);
    }

    private void Begin(NrbfRecordType record) => output.Write((byte)record);

    private void Begin(NrbfRecordType record, int id)
    {
        Begin(record);
        output.Write(id);
    }
}
