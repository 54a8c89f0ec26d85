namespace Orrin.Json;

/// <summary>Writing an object of the type first sets its public field <c>key</c> to its path in the text.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class JsonContextHolderAttribute : Attribute;
