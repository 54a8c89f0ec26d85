namespace Orrin.Json;

/// <summary>The member's value stands for its object in the writer's path, in place of the array index.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonArrayKeyFieldAttribute : Attribute;
