namespace Quillory.Engine;

/// <summary>Triangles in an object's local units. A mesh without coordinates or colours is plain white.</summary>
public sealed class Mesh
{
    public string Name { get; set; } = "";

    public List<Vector3> Vertices { get; init; } = [];

    public List<Vector2> Uvs { get; init; } = [];

    public List<Color> Colors { get; init; } = [];

    /// <summary>Three vertex indices to a triangle, wound either way.</summary>
    public List<int> Triangles { get; init; } = [];

    public Bounds Bounds
    {
        get
        {
            if (Vertices.Count == 0)
                return default;

            var (min, max) = (Vertices[0], Vertices[0]);
            foreach (var vertex in Vertices)
                (min, max) = (Vector3.Min(min, vertex), Vector3.Max(max, vertex));
            return Bounds.Between(min, max);
        }
    }

    public void Clear()
    {
        Vertices.Clear();
        Uvs.Clear();
        Colors.Clear();
        Triangles.Clear();
    }

    /// <summary>Adds four vertices in the order lower left, lower right, upper left, upper right.</summary>
    public void AddQuad(Rect area, Rect uv)
    {
        var first = Vertices.Count;
        for (var corner = 0; corner < 4; corner++)
        {
            var share = new Vector2(corner & 1, corner >> 1);
            Vertices.Add((area.Min + share * area.Size).WithZ(0));
            Uvs.Add(uv.Min + share * uv.Size);
        }

        Triangles.AddRange(first, first + 3, first + 1, first + 2, first + 3, first);
    }

    public void AddQuad(Rect area, Rect uv, Color bottom, Color top)
    {
        AddQuad(area, uv);
        Colors.AddRange(bottom, bottom, top, top);
    }
}
