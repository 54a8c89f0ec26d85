/*
 * Provides a bare screen on which tests place touch controls, and a log of what those controls
 * report. Create spawns the stage with its camera, Button, List and Pager build pieces wired to
 * the log, and Show attaches them and runs a frame. A test then drives the pointer and reads the
 * log with Take, which also empties it, so each check sees only the events since the last one.
 */
namespace Quillory.Tests;

/// <summary>A bare screen for the touch controls, which notes what its items do.</summary>
internal sealed class TouchStage : Component, IScrollLevel
{
    public const float RowPitch = 2;
    public const float ListLength = 10;

    /// <summary>
    /// Half of the 640 by 1136 pixel layout.
    /// </summary>
    public static readonly Vector2 Middle = new(320, 568);

    private readonly List<string> events = [];

    public KitCamera View { get; } = new();

    public static TouchStage Create()
    {
        var stage = new TouchStage();
        var camera = new Camera { IsMain = true, Background = Color.FromHex(0xEBE1D1) };
        new SceneObject("stage").With(stage, new SceneObject("cam").At(0, 0, -100).With(camera, stage.View)).Spawn();
        return stage;
    }

    /// <summary>Puts a blocking screen above the stage.</summary>
    public static SceneObject Curtain() =>
        new SceneObject("curtain")
            .With(new SceneObject("cam").With(new Camera { Depth = 1 }), BoxCollider.OfPixels(640, 1136)).Spawn();

    public void Show(Player player, params ReadOnlySpan<Entity?> pieces)
    {
        Object.With(pieces);
        // Runs a frame so that the pieces are in play before the test touches them.
        player.Step();
    }

    public void Note(string text) => events.Add(text);

    /// <summary>What was noted since the last call.</summary>
    public string Take()
    {
        var noted = string.Join(", ", events);
        events.Clear();
        return noted;
    }

    public SceneObject Button(string name, KitUIItem? item = null, float width = 100)
    {
        // A caller may pass an item set up in its own way, such as one for lists; the handlers are
        // added to it either way.
        item ??= new KitUIItem();
        item.OnDown += () => Note("down");
        item.OnUp += () => Note("up");
        item.OnClick += () => Note($"click {name}");
        item.OnRelease += () => Note("release");
        return new SceneObject(name).With(item, BoxCollider.OfPixels(width, 100));
    }

    /// <summary>Fifteen rows, of which five show; "row2" starts in the middle of the screen.</summary>
    public SceneObject List(out KitUIScrollableArea area)
    {
        var content = new SceneObject("content");
        for (var i = 0; i < 15; i++)
        {
            // Row centres lie at -1, -3, -5 and so on. The list's origin is 5 units above the
            // middle of the screen, which puts row 2 exactly there.
            content.With(Button($"row{i}", KitUIItem.InList(), width: 500).At(0, -RowPitch * (i + 0.5f))
                .With(new SlicedSprite("button_neutral", 516, 116), new Label($"Row {i}", 40, Color.White)));
        }

        area = new KitUIScrollableArea { contentContainer = content, createAutoScrollBar = true };
        area.SetLengths(15 * RowPitch, ListLength);
        // The window hangs down from the list's origin, from -10 to 0, and serves both as the
        // touch box and as the clipping area.
        var window = new Rect(-Units.ViewWidth / 2, -ListLength, Units.ViewWidth, ListLength);
        var box = new BoxCollider { Center = window.Center.WithZ(0), Size = window.Size.WithZ(0) };
        return new SceneObject("list").At(0, ListLength / 2)
            .With(new KitUIItem(), box, new ClipMask(window), area, content);
    }

    public SceneObject Pager(KitUIScrollPage pager, params SceneObject[] pages)
    {
        (pager.pageCamera, pager.eventListener, pager.customPages) = (View, Object, pages);
        var content = new SceneObject("pages").With(pages);
        var area = new KitUIScrollableArea { contentContainer = content, scrollAxes = KitUIScrollableArea.Axes.XAxis };
        return new SceneObject("pager").With(pager, area, new KitUIItem(), BoxCollider.OfPixels(640, 1136), content);
    }

    public void OnChangedPage(KitUIScrollPage scroll, SceneObject page, int index) => Note($"changed {page.Name}");

    public void OnUpdatePage(KitUIScrollPage scroll, SceneObject page, int index) => Note($"fill {index}");

    /// <summary>
    /// Only the first 18 levels are enabled, so a page with more slots than that has some to hide.
    /// </summary>
    public void OnUpdateLevel(
        KitUIScrollPage scroll, SceneObject level, int pageIndex, int levelIndex, out bool enable) =>
        (level.Name, enable) = ($"level{levelIndex}", levelIndex < 18);

    public void OnCompleteSwipe(int previous) => Note($"left {previous}");

    /// <summary>
    /// Called by name: tests hand this method's name to a control as the message to send.
    /// </summary>
    public void OnMessage() => Note("message");

    /// <summary>
    /// Notes its start and then lasts another second, which gives tests a handler that is still
    /// busy after the click.
    /// </summary>
    public IEnumerator CoOnSlow(KitUIItem item)
    {
        Note($"slow {item.Object.Name}");
        yield return Wait.Seconds(1);
    }
}
