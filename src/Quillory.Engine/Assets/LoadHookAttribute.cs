namespace Quillory.Engine;

/// <summary>Marks a static method without parameters that runs once as the game starts.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LoadHookAttribute(LoadPhase phase = LoadPhase.BeforeFirstScene) : DeclarationAttribute
{
    public LoadPhase Phase => phase;
}
