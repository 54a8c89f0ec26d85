/*
 * Rebuilds objects, delegates and types by reflection for another load context. Copy sorts each
 * value by kind and recurses through arrays and fields, while the Of methods find the matching
 * type or method by its metadata token, which holds only if both contexts load the same build of
 * an assembly. WriteBackVariables reads the table that Copy fills, so it must be called on the
 * instance that made the copies, after the script has run.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Quillory.Harness;

/// <summary>
/// Carries values into another load context. An object whose type both sides share is passed as it is; one of a type
/// that each context has for itself is copied field by field into an object of the other side's type.
/// </summary>
internal sealed class Twins(AssemblyLoadContext target)
{
    private const BindingFlags Fields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by identity, not equality: two equal records stay two objects, and an object reached
    /// by two paths is copied once.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public static object? CopyOut(object? value) => new Twins(AssemblyLoadContext.Default).Copy(value);

    public object? Copy(object? value)
    {
        // A script's closure often holds the runs themselves; they stay outside.
        if (value is null or GameRun)
            return null;
        // The delegate's own type may be shared, as Action is, while its method and closure are
        // not, so the test looks at the method's declaring type.
        if (value is Delegate { HasSingleTarget: true } call && !IsShared(call.Method.DeclaringType!))
            return Of(call.Method).CreateDelegate(Of(call.GetType()), Copy(call.Target));
        if (value is Type named)
            return Of(named);

        var type = Of(value.GetType());
        if (type == value.GetType())
            return value;
        if (type.IsEnum)
            return Enum.Parse(type, value.ToString()!);
        if (copies.TryGetValue(value, out var known))
            return known;
        return value is Array array ? CopyArray(array, type) : CopyFields(value, type);
    }

    public MethodInfo Of(MethodInfo method)
    {
        // The name narrows the search, and the token then tells overloads apart.
        var twin = (MethodInfo)Of(method.DeclaringType!)
            .GetMember(method.Name, Fields | BindingFlags.Static)
            .Single(member => member.MetadataToken == method.MetadataToken);
        return method.IsGenericMethod
            ? twin.MakeGenericMethod(Array.ConvertAll(method.GetGenericArguments(), Of))
            : twin;
    }

    /// <summary>Hands back what a script assigned to the variables it captured.</summary>
    public void WriteBackVariables()
    {
        foreach (var (original, copy) in copies)
        {
            if (!original.GetType().IsDefined(typeof(CompilerGeneratedAttribute)))
                continue;
            // Variables of shared types alone can go back as they are: a captured int that the
            // script raised from 0 to 3 becomes 3 here too.
            foreach (var (field, twin) in FieldPairs(original.GetType()).Where(pair => IsShared(pair.Field.FieldType)))
            {
                // A delegate in the copy may be bound to the other context's closure, so the
                // original keeps its own. Null is no delegate and is written back.
                if (twin.GetValue(copy) is not Delegate and var value)
                    field.SetValue(original, value);
            }
        }
    }

    /// <summary>
    /// A generic type is shared only if its arguments are: a list of an isolated type is not,
    /// though the list's own assembly is.
    /// </summary>
    private static bool IsShared(Type type) =>
        type.HasElementType
            ? IsShared(type.GetElementType()!)
            : !IsolatedContext.Isolates(type.Assembly.GetName()) && type.GenericTypeArguments.All(IsShared);

    private Type Of(Type type)
    {
        if (IsShared(type))
            return type;
        if (type.IsArray)
            return Of(type.GetElementType()!).MakeArrayType();
        if (type.IsConstructedGenericType)
            return Of(type.GetGenericTypeDefinition()).MakeGenericType(Array.ConvertAll(type.GenericTypeArguments, Of));
        return target.LoadFromAssemblyName(type.Assembly.GetName()).ManifestModule.ResolveType(type.MetadataToken);
    }

    private IEnumerable<(FieldInfo Field, FieldInfo Twin)> FieldPairs(Type type)
    {
        // Reflection does not return a base type's private fields for a derived type, so each
        // level is asked for its own.
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(Fields))
                yield return (field, Of(level).GetField(field.Name, Fields)!);
        }
    }

    private Array CopyArray(Array array, Type type)
    {
        var copy = Array.CreateInstanceFromArrayType(type, array.Length);
        // Entered before the elements are copied, so that an array which contains itself finds
        // this copy instead of recursing without end.
        copies[array] = copy;
        for (var i = 0; i < array.Length; i++)
            copy.SetValue(Copy(array.GetValue(i)), i);
        return copy;
    }

    private object CopyFields(object value, Type type)
    {
        // No constructor runs; the loop below fills in the state, and the early entry in the table
        // ends cycles.
        var copy = copies[value] = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var (field, twin) in FieldPairs(value.GetType()))
            twin.SetValue(copy, Copy(field.GetValue(value)));
        return copy;
    }
}
