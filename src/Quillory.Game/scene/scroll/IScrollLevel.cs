/// <summary>Listens to a <see cref="KitUIScrollPage"/> whose pages carry level grids.</summary>
public interface IScrollLevel : IScrollPage
{
    /// <summary>The listener fills the cell for the level of that index, and says whether it is shown.</summary>
    void OnUpdateLevel(KitUIScrollPage scroll, SceneObject level, int pageIndex, int levelIndex, out bool enable);
}
