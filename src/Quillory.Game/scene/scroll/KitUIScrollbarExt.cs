/*
 * Draws a scroll thumb from a stretched quad and two half-disc caps, and fades it in and out
 * through one material. The scrollable area passes in its lengths, which set the thumb's size,
 * then reports positions through the base class, which slides the thumb object. A pivot below that
 * object takes the shift that shrinking needs, so sliding and shrinking do not overwrite each
 * other. Each frame compares the raw position with the clamped one and shortens the thumb while
 * the list is pulled past an end. Lengths must be set before the thumb is laid out.
 */
using TesselModule.KitRoot;

/// <summary>A thin indicator at the right edge of the screen that shows only while its list scrolls.</summary>
public sealed class KitUIScrollbarExt : KitUIScrollbar
{
    /// <summary>The share of the thumb's room that stays empty.</summary>
    public const float SCROLLBAR_OFFSET_MULIPLE = 0.05f;

    private const string MaterialName = "autoScrollMat";
    private const float WidthInMillimeters = 0.5f;
    private const float WidthsFromEdge = 2;
    private const float ShortestThumbShare = 0.1f;
    private const float PullTolerance = 0.0001f;
    private const float ShownAlpha = 0.5f;
    private const float ShowSeconds = 0.2f;
    private const float HideSeconds = 0.3f;
    private const float HideDelay = 0.35f;

    // A copy of its own: with a shared material every list's indicator would light up at once.
    private readonly Material mat =
        new() { Texture = Resources.Load<Material>(MaterialName)?.Texture, Color = Color.Clear };

    private readonly SceneObject pivot = new("Pivot");
    private readonly SceneObject center = new("center");
    private readonly SceneObject top = new("top");
    private readonly SceneObject bot = new("bot");
    private float pivotPosY;
    private float thumbImgLength;
    /// <summary>
    /// Lets AnimateHide ignore a press that ended before it became a swipe.
    /// </summary>
    private bool isShown;
    /// <summary>
    /// Tells OnFrame that the full length still has to be restored once the pull is over.
    /// </summary>
    private bool isShrunk;
    private Tween? fade;

    /// <summary>In world units; 0 as long as no camera shows the indicator.</summary>
    public float SCROLLBAR_WIDTH =>
        field == 0 && ScreenCamera is { } camera
            ? field = CVTool.ConvertMillimeterToWorldLength(camera, WidthInMillimeters)
            : field;

    public Color matColor => mat.Color;

    public float rightOffsetX => Transform.LocalPosition.X;

    /// <summary>
    /// The base class subtracts this from the bar length to get the travel, so a thumb held at its
    /// minimum still stops at the bar's end.
    /// </summary>
    protected override float ThumbRoom => MathF.Max(ShortestThumbShare * scrollBarLength, thumbLength);

    private Camera? ScreenCamera => Camera.Showing(Object) ?? Camera.Main;

    [Asset(MaterialName)]
    public static Material CreateMaterial() => new() { Color = Color.Clear };

    public void InitScrollBar(float visibleAreaLength, float contentLength)
    {
        SetBarData(visibleAreaLength, contentLength);
        CreateThumb();
    }

    public void UpdateScrollBar(float visibleAreaLength, float contentLength)
    {
        SetBarData(visibleAreaLength, contentLength);
        UpdateScrollBarAppearance();
    }

    public void SetBarData(float visibleAreaLength, float contentLength)
    {
        scrollBarLength = visibleAreaLength;
        // The thumb takes the share of the bar that is visible of the content: 10 visible of 40
        // gives 2.5, drawn as 2.375. With 200 the result is 0.5, so ThumbRoom raises it to 1.
        thumbLength = contentLength == 0 ? 0 : visibleAreaLength / contentLength * visibleAreaLength;
        thumbImgLength = ThumbRoom * (1 - SCROLLBAR_OFFSET_MULIPLE);
        if (Object.Parent?.IsActive != false)
            MoveToScreenEdge();
    }

    public void CreateThumb()
    {
        if (Object.Children.Count > 0)
            return;

        var bar = new Mesh();
        bar.AddQuad(Rect.Around(Vector2.Zero, Vector2.One), new Rect(0, 0, 1, 1));
        var thumb = new SceneObject("Thumb").With(pivot.With(
            center.With(new MeshView(bar) { Material = mat }),
            top.With(new MeshView(Cap()) { Material = mat }),
            bot.Turned(180).With(new MeshView(Cap()) { Material = mat })));
        thumb.SetParent(Object);
        thumbTransform = thumb.Transform;
        UpdateScrollBarAppearance();
    }

    public void UpdateScrollBarAppearance()
    {
        top.Transform.LocalScale = bot.Transform.LocalScale = new Vector3(SCROLLBAR_WIDTH);
        // The pivot is the thumb's middle, so it hangs about half the room below the thumb object:
        // 1.247 for a room of 2.5.
        pivotPosY = -thumbImgLength * (1 + SCROLLBAR_OFFSET_MULIPLE) / 2;
        ResizeThumb(0);
    }

    public void UpdateThumbsPosition()
    {
        // The quad is one unit high, so its scale is its length. The caps must be placed after
        // each change of that scale.
        var end = center.Transform.LocalScale.Y / 2;
        top.At(0, end);
        bot.At(0, -end);
    }

    /// <summary>Shortens the thumb toward the end past which the list is pulled; negative is past the start.</summary>
    public void ResizeThumb(float flowAmount)
    {
        isShrunk = flowAmount != 0;
        // On a bar of 10 with a thumb of 2.5, a flow of 0.1 takes off 0.4. The loss stops at the
        // drawn length, so the scale cannot turn negative.
        var loss = isShrunk ? MathF.Min(MathF.Abs(flowAmount) * scrollBarLength / thumbLength, thumbImgLength) : 0;
        center.Transform.LocalScale = new Vector3(SCROLLBAR_WIDTH, thumbImgLength - loss, 1);
        // Moving the middle by half the loss keeps the edge on the pulled side in place: the lower
        // edge past the end, the upper edge past the start.
        pivot.At(0, pivotPosY - MathF.CopySign(loss / 2, flowAmount));
        UpdateThumbsPosition();
    }

    public void AnimateShow()
    {
        // The list may have been measured while its page or popup was off the screen.
        MoveToScreenEdge();
        isShown = true;
        FadeTo(ShownAlpha, ShowSeconds, delay: 0);
    }

    public void AnimateHide()
    {
        // A repeated call must not restart the delay, and a new show within it cancels the pending
        // fade.
        if (isShown)
            FadeTo(0, HideSeconds, HideDelay);
        isShown = false;
    }

    protected override void OnFrame()
    {
        // Zero within the range; 1.2 gives 0.2 and -0.1 stays -0.1.
        var flow = rawPercent - percent;
        if (MathF.Abs(flow) > PullTolerance)
            ResizeThumb(flow);
        else if (isShrunk)
            ResizeThumb(0);
    }

    // Half a disc, so that it does not overlap the see-through bar.
    private static Mesh Cap()
    {
        const int Segments = 6;

        // Seven points from 0 to 180 degrees, halved to a radius of 0.5 so that the cap is as wide
        // as the bar at equal scale. The triangles fan out from the first point.
        var rim = Enumerable.Range(0, Segments + 1).Select(i => MathF.SinCos(MathF.PI * i / Segments));
        return new Mesh
        {
            Vertices = [.. rim.Select(point => new Vector3(point.Cos, point.Sin, 0) / 2)],
            Uvs = [.. Enumerable.Repeat(Vector2.Zero, Segments + 1)],
            Triangles = [.. Enumerable.Range(1, Segments - 1).SelectMany(i => new[] { 0, i + 1, i })],
        };
    }

    private void MoveToScreenEdge()
    {
        if (ScreenCamera is not { } camera)
        {
            EngineLog.Error("KitUIScrollableArea.CalculateContentAndVisibleLength : Camera not found");
            return;
        }

        // The world position is set first so that the local x can be read back from it; At then
        // returns y to 0, level with the parent.
        Transform.Position = camera.ViewportToWorld(Vector2.UnitX) - Vector3.UnitX * WidthsFromEdge * SCROLLBAR_WIDTH;
        Object.At(rightOffsetX, 0);
    }

    private void FadeTo(float alpha, float seconds, float delay)
    {
        // Two running fades would both write the same colour.
        fade?.Kill();
        fade = Tweens.To(() => mat.Color, color => mat.Color = color, Color.Clear.WithAlpha(alpha), seconds)
            .Eased(Ease.Linear).Delayed(delay).WithId(Object.Name);
    }
}
