namespace Quillory.Engine;

/// <summary>Draws an image of the atlas, or any other, as one quad.</summary>
public class Sprite : Renderer
{
    private Vector2? size;

    public Sprite()
    {
    }

    public Sprite(string imageName) => Image = Atlas.Get(imageName);

    public Sprite(string imageName, float width, float height)
        : this(imageName) => Size = new Vector2(width, height);

    public SpriteImage? Image
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The image by its name in the atlas; an unknown name is logged and changes nothing.</summary>
    public string ImageName
    {
        get => Image?.Name ?? "";
        set => Image = Atlas.Get(value) ?? Image;
    }

    /// <summary>In layout pixels. Until it is set, it is the natural size of whichever image is shown.</summary>
    public Vector2 Size
    {
        get => size ?? Image?.Size ?? Vector2.Zero;
        set => Change(ref size, value);
    }

    /// <summary>Scales the picture alone, not the object's children or collider. A negative value mirrors it.</summary>
    public Vector3 Scale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    public Anchor Anchor
    {
        get;
        set => Change(ref field, value);
    } = Anchor.MiddleCenter;

    protected override Texture Texture => Image?.Texture ?? Texture.White;

    /// <summary>
    /// Where a picture of that many layout pixels lies in local units, given the anchor and the scale.
    /// </summary>
    protected Rect Place(Vector2 pixels)
    {
        var extent = Units.FromPixels(pixels) * Scale.XY();
        var corner = -Anchor.Pivot() * extent;
        return new Rect(corner.X, corner.Y, extent.X, extent.Y);
    }

    protected override void Build(Mesh mesh)
    {
        if (Image is null)
            return;

        mesh.AddQuad(Place(Size), Image.UprightUv);
        Image.Orient(mesh);
    }
}
