namespace Quillory.Engine;

/// <summary>Marks a static method that yields the dormant root objects of an engine scene.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EngineSceneAttribute(string name) : DeclarationAttribute
{
    public string Name => name;
}
