namespace Quillory.Engine;

/// <summary>How a renderer's mesh is filled. Renderers may share one.</summary>
public sealed class Material
{
    public const string ProgressProperty = "_Progress";

    /// <summary>Multiplies the renderer's own colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Off for a material that shows its texture as it is, whatever <see cref="Color"/> says.</summary>
    public bool HasColor { get; init; } = true;

    /// <summary>The picture of a <see cref="MeshView"/>; sprites and labels bring their own.</summary>
    public Texture? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    /// <summary>The share of the mesh's width that is drawn, from the left.</summary>
    public float Progress { get; set; } = 1;

    public void SetFloat(string property, float value)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(property, ProgressProperty);
        Progress = value;
    }
}
