/*
 * Assembles the package page and the pooled templates that PackageList fills at run time. Page
 * wires the list's scroll area, container and track into a blank PackageList; ThemeGroup and
 * PackageRow do the same for ThemeWidget and PackageWidget, whose InitSet later supplies texts,
 * pictures and sizes. Measures shared with ThemeWidget come from its constants, so that boxes and
 * rows keep the same pitch.
 */
using static Layouts;
using static Palette;

/// <summary>The package page, and the templates of its groups and rows.</summary>
public static class PackageListLayout
{
    private const float ListTop = 8;
    private const float ListHeight = 924;
    private const float BoxPixels = 588;
    private const float TrackWidth = 6;

    /// <summary>The lobby adds the tutorial, which in turn needs the list.</summary>
    public static PackageList Page(Camera cam, MyCoin coins)
    {
        var page = Blank<PackageList>();
        (page.cam, page.mycoin, page.PACKAGE_GAP) = (cam, coins, 0.25f);
        page.scrollArea = ScrollList(Screen.LayoutWidth, ListHeight, top: (0, ListTop));
        page.scrollArea.createAutoScrollBar = true;
        // Starts disabled; ScrollTrack enables it while the scroll indicator has some opacity.
        var track = new Sprite("white", TrackWidth, ListHeight) { Anchor = Anchor.UpperCenter, Enabled = false };
        page.scrollArea.Object.With(Group("track", at: default, track, new ScrollTrack(page.scrollArea, track)));
        page.packlist = page.scrollArea.contentContainer.Transform;
        // The group is built for its effect of joining page and scroll area under one parent;
        // callers get the component.
        Group("packages", at: default, page, page.scrollArea);
        return page;
    }

    [Template(ThemeWidget.PoolName)]
    public static SceneObject ThemeGroup()
    {
        var group = Blank<ThemeWidget>();
        // Dividing the row pitch in pixels by BoxUnitsPerRow makes 105 box units as high as one
        // row of 2.41 world units. For three rows InitSet asks for 3 * 105 + 87.6 = 402.6 units,
        // about 9.24 world units. The box and the mask can therefore start with no height here.
        var rowPixels = ThemeWidget.PACKAGE_GAP * Units.PixelsPerUnit;
        return Group(ThemeWidget.PoolName, at: default,
            group,
            group.mask = ClipMask.OfPixels(Screen.LayoutWidth, 0),
            Group("box", at: (0, -0.1f), group.bg = new SlicedSprite("panel", ThemeWidget.BoxWidth, 0)
            {
                Anchor = Anchor.UpperCenter,
                SizeUnit = new Vector2(BoxPixels / ThemeWidget.BoxWidth, rowPixels / ThemeWidget.BoxUnitsPerRow),
            }),
            group.themeNameText = Title(at: (-4.5f, -1), size: 37, width: 420).Anchored(Anchor.MiddleLeft),
            group.badge = Picture("spain", at: (4.05f, -0.98f), width: 58)
                .Holding(Picture("circle", width: 66).Tinted(Gold).Nearer(-0.05f)).Nearer(0.1f),
            Group("rows", at: (0, -2.8f)).Bind(out group.themelist));
    }

    [Template(PackageWidget.PoolName)]
    public static SceneObject PackageRow()
    {
        var row = Blank<PackageWidget>();
        var button = ListRow(width: 526, height: 124, nameof(row.OnClickPack)).Named(PackageWidget.PoolName);
        // The background has to be bound before the next statement, which hangs the row's parts on
        // it.
        button.Bind("bg", out row.bg).With(row);
        row.bg.Holding(
            row.packageIcon = Picture("img_job_chef", at: (-3.45f, 0.07f), width: 96),
            row.packageIcon2 = Picture("img_job_chef_icon", at: (-2.65f, -0.48f), width: 42),
            row.packText = Title(at: (-2.05f, 0.05f), size: 36, width: 268).Anchored(Anchor.MiddleLeft),
            row.finalBadge = Picture("badge_final", at: (-1.42f, 0.72f)),
            row.lockIcon = LockSign(at: (3.65f, 0.05f)),
            row.nextIcon = PlaySign(at: (3.65f, 0.05f)),
            row.clearIcon = Picture("img_medal", at: (3.65f, 0.05f)),
            row.cheatButton = RoundButton("glyph_check", at: (2.4f, 0.05f), nameof(row.OnClickCheat), width: 44));
        // Attached to the button and not to the background: for a row that only announces more,
        // InitSet hides the background with the parts it holds, and this pill must still show.
        return button.With(row.updateSoonObj = Sliced("pill", width: 300, height: 60, at: (0, -0.15f)).Object.With(
            LightText("Coming Soon", size: 30, width: 260)));
    }

    /// <summary>The signs at the end of a row, which the level list shares.</summary>
    public static SceneObject PlaySign((float X, float Y) at) =>
        Picture("button_round_go", at).Object.With(Picture("glyph_play", at: (0.02f, 0.04f), width: 32));

    /// <inheritdoc cref="PlaySign"/>
    public static SceneObject LockSign((float X, float Y) at) =>
        Picture("glyph_lock", at, width: 50).Tinted(FadedInk).Object;
}
