/// <summary>A sliced sprite that can repeat its edges and its middle instead of stretching them.</summary>
public class KitSlicedSprite : SlicedSprite
{
    private bool _isTiled;
    private bool _isFit;

    public KitSlicedSprite()
    {
    }

    public KitSlicedSprite(string imageName, float width, float height)
        : base(imageName, width, height)
    {
    }

    public bool IsTiled
    {
        get => _isTiled;
        set => Change(ref _isTiled, value);
    }

    /// <summary>When tiled, grows to whole tiles instead of cutting the last ones.</summary>
    public bool IsFit
    {
        get => _isFit;
        set => Change(ref _isFit, value);
    }

    protected override void Build(Mesh mesh)
    {
        if (!_isTiled || Image is not { } image)
        {
            base.Build(mesh);
            return;
        }

        var pixels = Size * SizeUnit;
        if (_isFit)
            pixels = KitSpriteGeomGen.FitToTiles(image, pixels);

        var (_, indexCount) = KitSpriteGeomGen.GetTileSlicedSpriteGeomDesc(image, pixels);
        KitSpriteGeomGen.SetTileSlicedSpriteIndices(mesh, indexCount);
        KitSpriteGeomGen.SetTileSlicedSpriteGeom(mesh, image, pixels, Place(pixels));
    }
}
