using System.Reflection;

namespace CloningExtension;

/// <summary>Lets a type that is not marked serializable be stored by its fields.</summary>
public static class NonSerialiazableTypeSurrogateSelector
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Fields of interface types and of structs that are not serializable are left out.</summary>
    public static IEnumerable<FieldInfo>? SelectFields(Type type) =>
        IsKnown(type)
            ? null
            : type.GetFields(InstanceFields).Where(field => IsKnown(field.FieldType) || field.FieldType.IsClass);

    private static bool IsKnown(Type type) =>
        type == typeof(string) || type.IsPrimitive || type.IsEnum
        || type.IsDefined(typeof(SerializableAttribute), inherit: false);
}
