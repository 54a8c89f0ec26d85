/*
 * Gathers the triangles of many meshes into one vertex and one index buffer, already in target
 * pixels, and notes which runs of indices can be drawn together. Begin sets the target's size and
 * empties the list; Add then appends a mesh and either lengthens the last batch or opens a new
 * one. AddRectangle sends a scratch mesh down the same path.
 */
using System.Runtime.InteropServices;

namespace Quillory.Engine;

/// <summary>
/// The picture of one frame as textured triangles, to be blended in order over black with premultiplied alpha.
/// It keeps its buffers from frame to frame.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawBatch> batches = [];
    private readonly Mesh rectangle = new();
    private DrawVertex[] vertices = new DrawVertex[4096];
    private int[] indices = new int[8192];

    /// <summary>The whole target, in real pixels.</summary>
    public Rect Area { get; private set; }

    /// <summary>The buffer; its first <see cref="VertexCount"/> entries are in use.</summary>
    public DrawVertex[] Vertices => vertices;

    public int VertexCount { get; private set; }

    /// <summary>The buffer; its first <see cref="IndexCount"/> entries are in use.</summary>
    public int[] Indices => indices;

    public int IndexCount { get; private set; }

    /// <summary>
    /// A view of the list's own storage, so it must not be kept across a call to Begin or Add.
    /// </summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Begin(int width, int height)
    {
        Area = new Rect(0, 0, width, height);
        VertexCount = IndexCount = 0;
        batches.Clear();
    }

    internal void AddRectangle(Rect area, Texture texture, Color color)
    {
        rectangle.Clear();
        // The negative height runs v from 1 at the area's top edge to 0 at its bottom; AddVertices
        // turns that into 0 to 1, so the picture stands upright.
        rectangle.AddQuad(area, new Rect(0, 1, 1, -1));
        Add(rectangle, texture, Matrix3x2.Identity, color, Area);
    }

    internal void Add(
        Mesh mesh, Texture texture, in Matrix3x2 toTarget, Color tint, Rect clip, Vector2 uvOffset = default)
    {
        var triangles = CollectionsMarshal.AsSpan(mesh.Triangles);
        if (triangles.IsEmpty)
            return;

        Reserve(ref indices, IndexCount + triangles.Length);
        // VertexCount must still be the count before this mesh: with 4 vertices in the list, index
        // 3 becomes 7. So AddVertices, which raises it, comes after.
        for (var i = 0; i < triangles.Length; i++)
            indices[IndexCount + i] = VertexCount + triangles[i];
        AddVertices(mesh, toTarget, tint, uvOffset);

        // Rounding first lets clips that differ by a fraction of a pixel share a batch. Only the
        // last batch may grow, as joining an earlier one would change the order of blending.
        clip = Rect.Between(Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        if (batches is [.., var last] && last.Texture == texture && last.Clip == clip)
            batches[^1] = last with { IndexCount = last.IndexCount + triangles.Length };
        else
            batches.Add(new DrawBatch(texture, clip, IndexCount, triangles.Length));
        IndexCount += triangles.Length;
    }

    private static void Reserve<T>(ref T[] buffer, int length)
    {
        if (length > buffer.Length)
            Array.Resize(ref buffer, length * 2);
    }

    private static Color32 Premultiply(Color color)
    {
        var alpha = Maths.Clamp01(color.A);
        return (Color32)new Color(color.R * alpha, color.G * alpha, color.B * alpha, alpha);
    }

    private void AddVertices(Mesh mesh, in Matrix3x2 toTarget, Color tint, Vector2 uvOffset)
    {
        var positions = CollectionsMarshal.AsSpan(mesh.Vertices);
        var uvs = CollectionsMarshal.AsSpan(mesh.Uvs);
        var colors = CollectionsMarshal.AsSpan(mesh.Colors);
        // Keeps the last colour's result, so that a run of equal colours is multiplied once;
        // starting from white gives a mesh without colours the bare tint.
        var (own, blended) = (Color.White, Premultiply(tint));
        Reserve(ref vertices, VertexCount + positions.Length);
        for (var i = 0; i < positions.Length; i++)
        {
            if (i < colors.Length && colors[i] != own)
                (own, blended) = (colors[i], Premultiply(tint * colors[i]));
            var uv = (i < uvs.Length ? uvs[i] : default) + uvOffset;
            var position = Vector2.Transform(positions[i].XY(), toTarget);
            vertices[VertexCount++] = new DrawVertex(position, new Vector2(uv.X, 1 - uv.Y), blended);
        }
    }
}
