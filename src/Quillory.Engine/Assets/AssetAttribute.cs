namespace Quillory.Engine;

/// <summary>Marks a static method that makes the settings object or material that is loaded by a name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AssetAttribute(string name) : DeclarationAttribute
{
    public string Name => name;
}
