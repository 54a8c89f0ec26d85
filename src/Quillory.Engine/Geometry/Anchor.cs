namespace Quillory.Engine;

/// <summary>The point of a sprite or a label's box that sits on its object's position.</summary>
public enum Anchor
{
    LowerLeft,
    LowerCenter,
    LowerRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    UpperLeft,
    UpperCenter,
    UpperRight,
}
