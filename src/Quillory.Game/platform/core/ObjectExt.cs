/*
 * Reads and writes members by reflection on the runtime type of the object, not on its declared
 * type. Property access goes through PropertyOf, which finds public properties only, while
 * SetFieldValue also reaches non-public fields. Both throw the exception built by Missing when the
 * lookup fails; HasProperty lets a caller test a property first.
 */
using System.Reflection;

namespace Corvelle;

/// <summary>Reaches the members of any object by name. The member must exist.</summary>
public static class ObjectExt
{
    /// <summary>
    /// A private field declared in a base class is still not found through the derived type.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// A null value becomes the default, so 0 for int. The cast unboxes exactly: an int property
    /// read as long throws.
    /// </summary>
    public static T? GetPropValue<T>(object src, string name) =>
        PropertyOf(src, name).GetValue(src) is { } value ? (T)value : default;

    public static void SetPropValue<T>(object src, string name, T value) => PropertyOf(src, name).SetValue(src, value);

    /// <summary>Sets an instance field, public or not.</summary>
    public static void SetFieldValue<T>(object src, string name, T value) =>
        (src.GetType().GetField(name, InstanceFields) ?? throw Missing(src, name)).SetValue(src, value);

    public static bool HasProperty(object src, string name) => src.GetType().GetProperty(name) is not null;

    private static PropertyInfo PropertyOf(object src, string name) =>
        src.GetType().GetProperty(name) ?? throw Missing(src, name);

    private static MissingMemberException Missing(object src, string name) => new(src.GetType().FullName, name);
}
