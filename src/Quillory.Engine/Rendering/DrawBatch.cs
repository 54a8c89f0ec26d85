namespace Quillory.Engine;

/// <summary>A run of a draw list's indices that share a texture and a clip rectangle.</summary>
/// <param name="Clip">Whole target pixels from the upper left corner; never beyond the target.</param>
public readonly record struct DrawBatch(Texture Texture, Rect Clip, int FirstIndex, int IndexCount);
