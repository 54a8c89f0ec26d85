/// <summary>The grid of level cells on one page of a <see cref="KitUIScrollPage"/>, in reading order.</summary>
public sealed class PackagePage : Component
{
    private const float CellZ = -1;

    private readonly List<SceneObject> levels = [];

    public int packageWidth { get; private set; }

    public int packageHeight { get; private set; }

    public SceneObject? Item(int index) => levels.ElementAtOrDefault(index);

    /// <summary>Takes the grid's size from the list, makes the missing cells and lays them out.</summary>
    public void Reset(KitUIScrollPage scrollPage)
    {
        (packageWidth, packageHeight) = (scrollPage.packageWidth, scrollPage.packageHeight);
        var count = packageWidth * packageHeight;
        while (levels.Count < count && scrollPage.levelTemplate is { } template)
            levels.Add(template.Instantiate(Object));

        var rightAndDown = new Vector2(1, -1);
        var first = scrollPage.packageOffset + (scrollPage.levelSize - scrollPage.GridSize) / 2 * rightAndDown;
        var pitch = (scrollPage.levelSize + scrollPage.packageMargin) * rightAndDown;
        for (var i = 0; i < count; i++)
        {
            var (row, column) = Math.DivRem(i, packageWidth);
            Item(i)?.Transform.LocalPosition = (first + pitch * new Vector2(column, row)).WithZ(CellZ);
        }
    }
}
