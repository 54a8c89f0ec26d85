public sealed partial class KitUIScrollPage
{
    /// <summary>0 shows no page icons, 1 puts them above the pages and anything else below.</summary>
    public int pageIconAlign;

    public Template? activePageIcon;
    public Template? deactivePageIcon;
    public float iconOffset = 0.5f;
    public float iconMargin = 1;

    private const int NoIcons = 0;
    private const int IconsAbove = 1;

    private readonly List<SceneObject> pageIcons = [];
    private SceneObject? iconsParent;
    private SceneObject? activeIcon;

    public void UpdateIcons()
    {
        if (pageIconAlign == NoIcons || activePageIcon is null || deactivePageIcon is null)
            return;

        iconsParent ??= CreateIconRow();
        activeIcon ??= activePageIcon.Instantiate(iconsParent);
        // The active icon is taken out and put back at the current index, so list order is page
        // order. At least pageCount - 1 icons remain without it, which keeps that index valid for
        // Insert.
        pageIcons.Remove(activeIcon);
        while (pageIcons.Count < pageCount - 1)
            pageIcons.Add(deactivePageIcon.Instantiate(iconsParent));
        pageIcons.Insert(pageIndex, activeIcon);
        // Centres the row: three icons 0.5 apart land at -0.5, 0 and 0.5. Icons left over from a
        // larger count are kept but hidden.
        for (var i = 0; i < pageIcons.Count; i++)
            pageIcons[i].At(iconOffset * (i - (pageCount - 1) / 2f), 0).SetActive(i < pageCount);
    }

    private SceneObject CreateIconRow()
    {
        // With recycled pages designPages is empty, so the height falls back to the level grid or
        // 0.
        var pageHeight = designPages.ElementAtOrDefault(pageIndex)?.Get<Renderer>()?.Bounds.Size.Y
            ?? (useLevelPackage ? GridSize.Y : 0);
        var distance = iconMargin + pageHeight / 2;
        var row = new SceneObject("PageIcons").At(0, pageIconAlign == IconsAbove ? distance : -distance);
        row.SetParent(Object);
        return row;
    }
}
