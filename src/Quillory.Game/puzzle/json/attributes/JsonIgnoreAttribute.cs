namespace Orrin.Json;

/// <summary>The member is neither written nor read.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonIgnoreAttribute : Attribute;
