namespace Quillory.Engine;

public enum PathShape
{
    /// <summary>Straight lines from point to point.</summary>
    Straight,

    /// <summary>A Catmull-Rom curve through the points.</summary>
    Curved,
}
