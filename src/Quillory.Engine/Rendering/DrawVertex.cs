using System.Runtime.InteropServices;

namespace Quillory.Engine;

/// <param name="Position">In target pixels from the upper left corner.</param>
/// <param name="Uv">From the texture's first pixel, its upper left corner.</param>
/// <param name="Color">Premultiplied by its alpha.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, Color32 Color);
