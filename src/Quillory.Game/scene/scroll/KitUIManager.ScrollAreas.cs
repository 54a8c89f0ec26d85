public sealed partial class KitUIManager
{
    // The areas that are pressed or still moving.
    private readonly List<KitUIScrollableArea> scrollableAreas = [];

    public void RegisterScrollableArea(KitUIScrollableArea area)
    {
        if (!scrollableAreas.Contains(area))
            scrollableAreas.Add(area);
    }

    public void UnRegisterScrollableArea(KitUIScrollableArea area) => scrollableAreas.Remove(area);

    /// <summary>Some area other than this one is being dragged.</summary>
    public bool IsalreadyScrolling(KitUIScrollableArea area)
    {
        foreach (var other in scrollableAreas)
        {
            if (other != area && other.IsMovingScroll)
                return true;
        }

        return false;
    }
}
