namespace Quillory.Engine;

/// <summary>A picture that sprites show: a part of a texture.</summary>
/// <param name="Uv">The part, in texture coordinates.</param>
/// <param name="Size">Its natural size in layout pixels.</param>
public sealed record SpriteImage(string Name, Texture Texture, Rect Uv, Vector2 Size)
{
    /// <summary>
    /// The left and bottom bands that a <see cref="SlicedSprite"/> does not stretch, in layout pixels.
    /// </summary>
    public Vector2 LowerLeftBorder { get; init; }

    /// <summary>The right and top bands.</summary>
    public Vector2 UpperRightBorder { get; init; }

    /// <summary>The image's number in the atlas; -1 for one that is not from there.</summary>
    public int Id { get; init; } = -1;

    /// <summary>The image lies on its side in the texture: its width runs along v and its height along u.</summary>
    public bool IsRotated { get; init; }

    /// <summary>
    /// <see cref="Uv"/> with x along the image's width. A mesh that is cut from it is finished by <see cref="Orient"/>.
    /// </summary>
    public Rect UprightUv => IsRotated ? new Rect(Uv.Y, Uv.X, Uv.Height, Uv.Width) : Uv;

    /// <summary>A whole texture, one texel to a layout pixel.</summary>
    public static SpriteImage Of(Texture texture) =>
        new(texture.Name, texture, new Rect(0, 0, 1, 1), new Vector2(texture.Width, texture.Height));

    /// <summary>Turns a mesh's coordinates from those of <see cref="UprightUv"/> into those of the texture.</summary>
    public void Orient(Mesh mesh)
    {
        if (!IsRotated)
            return;

        for (var i = 0; i < mesh.Uvs.Count; i++)
            mesh.Uvs[i] = new Vector2(mesh.Uvs[i].Y, mesh.Uvs[i].X);
    }
}
