namespace Orrin.Json;

/// <summary>The member is not written while the named property of the same object is false.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonSpecifiedPropertyAttribute(string specifiedProperty) : Attribute
{
    public string SpecifiedProperty { get; } = specifiedProperty;
}
