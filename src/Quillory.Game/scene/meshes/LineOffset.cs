namespace CVCommon;

/// <summary>Where a band lies beside the line that it follows.</summary>
public enum LineOffset
{
    Centered = 0,

    /// <summary>To the right of the direction of travel.</summary>
    Inner = 1,

    /// <summary>To the left of the direction of travel.</summary>
    Outer = 2,
}
