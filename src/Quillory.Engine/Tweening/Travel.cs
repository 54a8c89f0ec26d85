namespace Quillory.Engine;

/// <summary>How a tween gets to a point of its time, which decides the callbacks that run on the way.</summary>
internal enum Travel
{
    /// <summary>Forwards, with every callback.</summary>
    Play,

    /// <summary>Forwards, with completion callbacks only.</summary>
    Skip,

    /// <summary>Backwards, with no callback.</summary>
    Back,
}
