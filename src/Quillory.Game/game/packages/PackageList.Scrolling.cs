public sealed partial class PackageList
{
    private const float ScrollSeconds = 0.5f;

    // The header, the tab bar and some room under the last group.
    private const float HeightOfSurroundings = 2 + 2.5f + 2;

    // Finished themes that take up no more than this stay in view.
    private const float LeastScroll = 7;

    private float clearHeight;
    private int themeclear;
    private Vector3 myPos;

    /// <summary>Scrolls past the themes that are finished.</summary>
    private void MovePackageList(bool isAni)
    {
        var heights = themeWidgetList.ConvertAll(group => group.GetBGClearHeight());
        (themeclear, clearHeight) = (heights.Count(height => height > 0), heights.Sum());
        SetListHeight(isAni);
    }

    private void SetListHeight(bool isAni)
    {
        var content = themeWidgetList is [.., var last] ? last.Extent - last.Transform.LocalPosition.Y : 0;
        var visible = cam.ViewSize.Y - HeightOfSurroundings;
        scrollArea.SetLengths(content, visible);
        if (themeclear == themeWidgetList.Count)
            clearHeight = content - visible;
        else if (themeclear >= 2)
            clearHeight += PACKAGE_GAP * themeclear;

        var target = clearHeight > LeastScroll ? clearHeight : 0;
        Tweens.Kill(packlist);
        scrollArea.ScrollTo(isAni ? myPos.Y : target);
        myPos = packlist.LocalPosition;
        if (isAni)
            Tweens.To(() => myPos.Y, scrollArea.ScrollTo, target, ScrollSeconds).WithId(packlist).BoundTo(this);
    }
}
