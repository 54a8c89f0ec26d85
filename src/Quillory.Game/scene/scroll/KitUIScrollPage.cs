/// <summary>
/// Makes the horizontal <see cref="KitUIScrollableArea"/> on its object a row of pages that snaps to whole pages.
/// </summary>
public sealed partial class KitUIScrollPage : Component
{
    /// <summary>The length of a page unless <see cref="pageLengthIsScreen"/>.</summary>
    public float pageGap;

    public bool pageLengthIsScreen = true;
    public KitCamera? pageCamera;

    /// <summary>Carries the <see cref="IScrollPage"/> listener and may receive "OnCompleteSwipe".</summary>
    public SceneObject? eventListener;

    /// <summary>One object for each page; when off, three recycled objects show the page and its neighbours.</summary>
    public bool designInEditor = true;

    /// <summary>The designed pages, which are children of the area's content container.</summary>
    public SceneObject[] customPages = [];

    public Template? pageTemplate;
    public int preparePageCount;

    /// <summary>
    /// Each refresh switches all designed pages off, which ends their routines, and only the near ones on again.
    /// </summary>
    public bool autoDeactivePage = true;

    /// <summary>Each page carries a <see cref="PackagePage"/> grid.</summary>
    public bool useLevelPackage;

    public Template? levelTemplate;
    public int packageWidth = 5;
    public int packageHeight = 5;
    public Vector2 packageMargin;
    public Vector2 packageOffset;
    public Vector2 levelSize;

    private const int RecycledPageCount = 3;

    private readonly List<SceneObject> designPages = [];

    // The previous, the current and the next page.
    private readonly List<SceneObject> pages = [];

    private KitUIScrollableArea? scroll;
    private IScrollPage? listener;
    private int pageIndex;
    private int pageCount;

    /// <summary>Writing it refreshes the pages and tells the listener, but does not move the list.</summary>
    public int PageIndex
    {
        get => pageIndex;
        set
        {
            var previous = pageIndex;
            pageIndex = ClampToPages(value);
            if (pageIndex == previous)
            {
                Invalidate();
                return;
            }

            if (!designInEditor)
                UpdatePages();
            Invalidate();
            UpdateIcons();
            listener?.OnChangedPage(this, PageObject(pageIndex), pageIndex);
        }
    }

    /// <summary>A new count goes back to the first page without telling the listener.</summary>
    public int PageCount
    {
        get => pageCount;
        set
        {
            if (value == pageCount || scroll is null)
                return;

            (pageCount, pageIndex) = (value, 0);
            Rewind();
            UpdateIcons();
        }
    }

    public float PageGap
    {
        get => pageGap;
        set
        {
            pageGap = value;
            scroll?.VisibleAreaLength = value;
            Rewind();
        }
    }

    internal Vector2 GridSize => (levelSize + packageMargin) * new Vector2(packageWidth, packageHeight) - packageMargin;

    public void CreatePage(int count)
    {
        var made = designInEditor ? designPages : pages;
        for (var missing = designInEditor ? count : RecycledPageCount - pages.Count; missing > 0; missing--)
        {
            var page = pageTemplate?.Instantiate(scroll?.contentContainer) ?? new SceneObject("Page");
            page.SetParent(scroll?.contentContainer);
            if (useLevelPackage)
                (page.Get<PackagePage>() ?? page.Add<PackagePage>()).Reset(this);
            made.Add(page);
        }
    }

    /// <summary>Names and places the page objects.</summary>
    public void UpdatePages()
    {
        if (scroll is null)
            return;

        if (designInEditor)
            CreatePage(pageCount - designPages.Count);
        var (objects, index) = designInEditor ? (designPages, 0) : (pages, pageIndex - 1);
        foreach (var page in objects)
        {
            page.Name = "Page" + index;
            page.At(index * scroll.VisibleAreaLength, 0).SetActive(index >= 0 && index < pageCount);
            index++;
        }
    }

    /// <summary>Has the listener fill the current page and its neighbours.</summary>
    public void Invalidate()
    {
        if (pageCount == 0)
            return;
        if (pageIndex >= pageCount)
        {
            EngineLog.Warning("Wrong page index.");
            return;
        }

        if (designInEditor && autoDeactivePage)
            designPages.ForEach(static page => page.SetActive(false));
        foreach (var index in (ReadOnlySpan<int>)[pageIndex, pageIndex - 1, pageIndex + 1])
        {
            if (index == ClampToPages(index))
                UpdatePage(PageObject(index), index);
        }
    }

    public void UpdatePage(SceneObject page, int updatePageIndex)
    {
        page.SetActive(true);
        listener?.OnUpdatePage(this, page, updatePageIndex);
        if (designInEditor || !useLevelPackage || listener is not IScrollLevel levels)
            return;

        var grid = page.Get<PackagePage>();
        var cellCount = packageWidth * packageHeight;
        for (var i = 0; i < cellCount && grid?.Item(i) is { } cell; i++)
        {
            levels.OnUpdateLevel(this, cell, updatePageIndex, updatePageIndex * cellCount + i, out var enable);
            cell.SetActive(enable);
        }
    }

    protected override void OnWake()
    {
        if (FindMissingPiece() is { } warning)
        {
            EngineLog.Warning(warning);
            return;
        }

        scroll = Object.Require<KitUIScrollableArea>();
        listener = useLevelPackage ? eventListener?.Get<IScrollLevel>() : eventListener?.Get<IScrollPage>();
        scroll.VisibleAreaLength = pageLengthIsScreen ? pageCamera!.ScreenExtents.Width : pageGap;
        if (designInEditor)
        {
            designPages.AddRange(customPages);
            PageCount = customPages.Length;
        }
        else
        {
            CreatePage(preparePageCount);
        }
    }

    private string? FindMissingPiece()
    {
        if (Get<KitUIScrollableArea>() is null)
            return "Can't find 'KitUIScrollableArea' component.";
        if (Get<BoxCollider>() is null)
            return "Can't find 'BoxCollider' component.";
        if (pageCamera is null)
            return "'Page Camera' must be set.";
        if (useLevelPackage && eventListener is not null && eventListener.Get<IScrollLevel>() is null)
            return "Event Listener must inherit 'IScrollLevel'";
        return null;
    }

    private int ClampToPages(int index) => Math.Max(0, Math.Min(index, pageCount - 1));

    private SceneObject PageObject(int index) => designInEditor ? designPages[index] : pages[index - pageIndex + 1];

    private void Rewind()
    {
        StopTween();
        UpdatePages();
        scroll?.Value = 0;
        scroll?.ContentLength = scroll.VisibleAreaLength * pageCount;
    }
}
