namespace Quillory.Engine;

public enum LoopMode
{
    /// <summary>Every pass starts again from the beginning.</summary>
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    Yoyo,
}
