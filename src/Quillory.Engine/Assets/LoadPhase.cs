namespace Quillory.Engine;

public enum LoadPhase
{
    BeforeSplash,
    BeforeFirstScene,

    /// <summary>The first scene is awake and has not had its first frame.</summary>
    AfterFirstScene,
}
