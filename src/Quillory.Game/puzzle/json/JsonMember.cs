using System.ComponentModel;
using System.Reflection;

namespace Orrin.Json;

/// <summary>A public field or property of a record, with what its attributes ask for.</summary>
internal sealed class JsonMember(MemberInfo info)
{
    private readonly DefaultValueAttribute? declaredDefault = info.GetCustomAttribute<DefaultValueAttribute>();

    private readonly PropertyInfo? specifiedBy =
        info.GetCustomAttribute<JsonSpecifiedPropertyAttribute>() is { } specified
            ? info.ReflectedType!.GetProperty(specified.SpecifiedProperty)
            : null;

    public string Name { get; } = JsonNameAttribute.NameOf(info);

    public Type Type { get; } = info is FieldInfo stored ? stored.FieldType : ((PropertyInfo)info).PropertyType;

    public JsonFileLinkAttribute? Link { get; } = info.GetCustomAttribute<JsonFileLinkAttribute>();

    public bool IsStatic => info is FieldInfo { IsStatic: true };

    public object? GetValue(object owner) =>
        info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)info).GetValue(owner);

    /// <summary>Null leaves zero or false in a member of a value type.</summary>
    public void SetValue(object owner, object? value)
    {
        if (info is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)info).SetValue(owner, value);
    }

    /// <summary>The value to write, or null when the member is to be left out.</summary>
    public object? ValueToWrite(object owner)
    {
        if (specifiedBy is { CanRead: true } && specifiedBy.GetValue(owner) is false)
            return null;

        var value = GetValue(owner);
        var isDefault = (Type == typeof(string) && value is "") || Equals(value, declaredDefault?.Value);
        return isDefault ? null : value;
    }
}
