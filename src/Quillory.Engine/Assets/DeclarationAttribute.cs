namespace Quillory.Engine;

/// <summary>Base of the marks that <see cref="GameModule"/> looks for on static methods.</summary>
public abstract class DeclarationAttribute : Attribute;
