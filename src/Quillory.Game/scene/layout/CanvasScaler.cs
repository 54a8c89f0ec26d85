namespace TesselModule.KitRoot;

/// <summary>How a canvas is fitted to the screen.</summary>
/// <param name="MatchWidthOrHeight">From 0, which matches the width, to 1, which matches the height.</param>
public sealed record CanvasScaler(Vector2 ReferenceResolution, float MatchWidthOrHeight);
