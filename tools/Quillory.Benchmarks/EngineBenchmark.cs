/*
 * Fills a scene with a grid of cards, most of them in endless motion, and times the stepping and
 * drawing of it. Run builds the scene once, then gives FrameCost.Measure a closure that draws each
 * frame into the same DrawList, and turns the cost into a pass or a miss.
 */
namespace Quillory.Benchmarks;

/// <summary>The engine's own work in a frame, update and draw list, on a busy screen and without a window.</summary>
internal static class EngineBenchmark
{
    private const int Cards = 60;
    private const int Columns = 6;
    /// <summary>
    /// Used for the printed count alone: Card makes the panel and four child sprites itself, so a
    /// change there needs one here.
    /// </summary>
    private const int SpritesPerCard = 5;
    private const int MovingCards = 50;
    private const double LimitMilliseconds = 0.5;

    public static bool Run()
    {
        BuildScreen();

        var list = new DrawList();
        var cost = FrameCost.Measure(() =>
        {
            // A fixed step moves the tweens equally far in each frame, however long the work
            // takes.
            GameLoop.Step(1f / App.TargetFrameRate);
            GameLoop.Draw(list, Screen.LayoutWidth, Screen.LayoutHeight);
        });

        Console.WriteLine($"""
            Engine: {Cards * SpritesPerCard} sprites, {Cards} labels, {MovingCards} tweens
              draw list  {list.IndexCount / 3} triangles in {list.Batches.Length} batches
              median     {cost.Median:F3} ms a frame (limit {LimitMilliseconds})
              99 in 100  {cost.Percentile99:F3} ms or less
              allocated  {cost.AllocatedBytes} bytes in {FrameCost.Frames} frames (limit 0)
            """);
        // The median may equal its limit, but a single byte allocated in the 5,000 measured frames
        // fails the run.
        return cost is { Median: <= LimitMilliseconds, AllocatedBytes: 0 };
    }

    private static void BuildScreen()
    {
        var screen = new SceneObject("screen").With(new Camera { IsMain = true }).Spawn();
        for (var i = 0; i < Cards; i++)
        {
            // Centres six columns and ten rows on the origin. The minus binds before the
            // remainder, so z runs from 0 to -6: card 8 stands in column 2, row 1, at x -0.9, y
            // -6.65, z -1.
            var card = Card($"Level {i + 1}").At((i % Columns - 2.5f) * 1.8f, (i / Columns - 4.5f) * 1.9f, z: -i % 7);
            card.SetParent(screen);
            // Endless, so that the tweens outlast the warm-up and the measured frames; the
            // remainder shares 50 cards out as 17, 17 and 16.
            if (i < MovingCards)
                Animate(card, kind: i % 3).Looped(Tween.Endless, LoopMode.Yoyo);
        }
    }

    private static SceneObject Card(string title) => new SceneObject("card").With(
        new SlicedSprite("panel", 96, 100),
        new SceneObject("tile").At(0, 0.2f, -0.1f).With(new Sprite("tile", 56, 60)),
        new SceneObject("coin").At(-0.6f, 0.6f, -0.2f).With(new Sprite("icon_coin", 28, 28)),
        new SceneObject("badge").At(0.6f, 0.6f, -0.2f).With(new Sprite("badge", 28, 28)),
        new SceneObject("star").At(0, 0.2f, -0.2f).With(new Sprite("glyph_star", 32, 32)),
        new SceneObject("title").At(0, -0.55f, -0.3f).With(new Label(title, 20, Color.Black)));

    // A tween moves a whole card, so that each one makes its five sprites and its label stale.
    private static Tween Animate(SceneObject card, int kind)
    {
        var place = card.Transform;
        return kind switch
        {
            0 => Tweens.To(() => place.LocalPosition, to => place.LocalPosition = to, place.LocalPosition * 0.9f, 0.7f),
            1 => Tweens.To(() => place.LocalScale, to => place.LocalScale = to, new Vector3(1.2f, 1.2f, 1), 0.5f),
            _ => Tweens.To(() => place.LocalAngles, to => place.LocalAngles = to, new Vector3(0, 0, 20), 0.9f),
        };
    }
}
