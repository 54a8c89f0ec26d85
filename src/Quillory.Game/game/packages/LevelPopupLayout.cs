using static Layouts;

/// <summary>The level list, and the template of its rows.</summary>
public static class LevelPopupLayout
{
    // The list is enlarged so that its visible length fills the panel; its rows are shrunk by as much.
    private const float ListScale = 2;

    // Five and a half rows show, and the half says that there are more.
    private const float RowPitch = 1.1f;

    [ScreenLayout]
    public static SceneObject Build(LevelPopupHandler handler)
    {
        var windowPixels = LevelPopupHandler.VisibleLength * Units.PixelsPerUnit;
        handler.scrollArea = ScrollList(width: 500 / ListScale, windowPixels, top: (0, 5.7f));
        handler.scrollArea.Object.Scaled(ListScale);
        (handler.levelList, handler.LEVEL_GAP) = (handler.scrollArea.contentContainer.Transform, RowPitch);
        return Popup(LevelPopupHandler.PopupName, handler,
            Panel(width: 520, height: 780, at: (0, -0.3f),
                handler.scrollArea,
                Ribbon().Bind(out handler.packageName),
                CloseButton(nameof(handler.OnClickClose))));
    }

    [Template(LevelWidget.PoolName)]
    public static SceneObject LevelRow()
    {
        var row = Blank<LevelWidget>();
        return Group(LevelWidget.PoolName, at: default,
            row,
            ListRow(width: 468, height: 114, nameof(row.OnClickLevel),
                row.levelText = Title(at: (-3.65f, 0.38f), size: 34, width: 330).Anchored(Anchor.MiddleLeft),
                row.clue = Body(at: (-3.65f, -0.32f), size: 27, width: 336, height: 40).Anchored(Anchor.MiddleLeft),
                row.lockIcon = PackageListLayout.LockSign(at: (3.2f, 0.05f)),
                row.nextIcon = PackageListLayout.PlaySign(at: (3.2f, 0.05f)),
                row.clearIcon = Picture("img_medal", at: (3.2f, 0.05f), width: 72).Object)
            .Bind("bg", out row.bg).Bind(out row.collider)
            .At(0, -RowPitch / 2).Scaled(1 / ListScale));
    }
}
