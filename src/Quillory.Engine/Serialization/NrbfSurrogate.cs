using System.Reflection;

namespace Quillory.Engine;

/// <summary>Names the fields that stand for a type that is not marked serializable; null declines the type.</summary>
public delegate IEnumerable<FieldInfo>? NrbfSurrogate(Type type);
