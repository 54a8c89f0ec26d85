/// <summary>One theme's box on the package page, with a row for each open package. It hangs from its origin.</summary>
public sealed class ThemeWidget : CVRecycler
{
    public const string PoolName = "themeWidget";

    /// <summary>The world units from one row to the next.</summary>
    public const float PACKAGE_GAP = 2.41f;

    // The box is measured in units of its own, of which a row takes this many.
    public const float BoxUnitsPerRow = 105;
    public const float BoxWidth = 420;

    public required Transform themelist;
    public required Label themeNameText;
    public required SlicedSprite bg;
    public required Sprite badge;

    /// <summary>Spares the engine every group that is out of view.</summary>
    public required ClipMask mask;

    /// <summary>The rows, without the one that announces more packages.</summary>
    public readonly List<PackageWidget> packageList = [];

    private const float BoxUnitsAroundRows = 82.6f + 5;
    private const float HangingRowHeight = 1.6f;

    private int notClearPack;
    private int packCnt;

    public int ThemeIdx { get; private set; }

    public string ThemeName { get; private set; } = "";

    /// <summary>The world height of the box together with a row that hangs under it.</summary>
    public float Extent { get; private set; }

    public void InitSet(int idx, Action<int> onClick)
    {
        (ThemeIdx, ThemeName) = (idx, ClassicTavelinData.GetThemeName(idx));
        themeNameText.Text = ThemeName;
        packageList.Clear();
        foreach (var packIdx in ClassicTavelinData.GetThemesPackIdxs()[idx])
            packageList.Add(AddRow(packIdx, onClick));

        packCnt = packageList.Count;
        notClearPack = packageList.Count(row => !ClassicTavelinData.IsPackClear(row.PackIdx));
        ShowBadge(notClearPack == 0);

        // The last theme announces more themes under its box; an incomplete one announces more packages inside it.
        var isLast = idx == Catalogue.Themes.Length - 1;
        var isIncomplete = !isLast && packCnt > 0 && packCnt < Catalogue.Themes[idx].packCount;
        if (isLast || isIncomplete)
            AddRow(PackageWidget.ComingSoon, onClick);
        if (isIncomplete)
            packCnt++;

        bg.Size = new Vector2(BoxWidth, packCnt * BoxUnitsPerRow + BoxUnitsAroundRows);
        Extent = GetBGHeight() + (isLast ? HangingRowHeight : 0);
        mask.Area = mask.Area with { Y = bg.Transform.LocalPosition.Y - Extent, Height = Extent };
    }

    /// <summary>True when a row has begun to show a new medal.</summary>
    public bool ChangePackageStatus()
    {
        if (ClassicTavelinData.IsClearTheme(ThemeIdx))
            ShowBadge(true);

        var hasNewMedal = false;
        foreach (var row in packageList)
            hasNewMedal |= row.ChagnePackageStatus();
        return hasNewMedal;
    }

    public float GetBGHeight() => Scene.GetBound(bg.Object).Size.Y;

    /// <summary>The height of the box once the theme is finished, and 0 until then.</summary>
    public float GetBGClearHeight() => ClassicTavelinData.IsClearTheme(ThemeIdx) ? GetBGHeight() : 0;

    public SceneObject? GetTutorialWidget(string status) =>
        packageList.ElementAtOrDefault(status == MainTutorialHandler.FinalStep ? 2 : 1)?.Object;

    private PackageWidget AddRow(int packIdx, Action<int> onClick)
    {
        var order = packageList.Count;
        var row = Pooled.Take<PackageWidget>(PackageWidget.PoolName, themelist.Object);
        row.InitSet(packIdx, ThemeIdx, order, onClick);
        row.Object.At(0, -PACKAGE_GAP * order, -1);
        return row;
    }

    private void ShowBadge(bool isShown)
    {
        badge.Object.SetActive(isShown);
        if (isShown)
            badge.ImageName = PackagePictures.BadgeOf(ThemeName);
    }
}
