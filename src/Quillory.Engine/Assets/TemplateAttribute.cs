namespace Quillory.Engine;

/// <summary>
/// Marks a static method that returns a new, dormant <see cref="SceneObject"/> as the template of a name.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string name) : DeclarationAttribute
{
    public string Name => name;
}
