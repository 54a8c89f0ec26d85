/*
 * Times frames of the largest level, first at rest and then while a block is dragged, and tells
 * whether both keep to the limits. Run sets the level before it opens the play scene, waits until
 * the board is in play, and hands the frame step to FrameCost.
 */
namespace Quillory.Benchmarks;

/// <summary>The game's own work in a frame of the level with the most blocks, at rest and with a block dragged about.</summary>
internal static class BoardBenchmark
{
    private const double LimitMilliseconds = 0.5;
    private const float CircleRadius = 120;
    private const float RadiansPerFrame = 0.05f;

    public static bool Run()
    {
        InProcessGame.Lobby();
        var (packIdx, levelIdx) = GameProbe.Largest();
        MultiTavelinData.SetMultiMode(false);
        ClassicTavelinData.SetLevelInfo(packIdx, levelIdx);
        Scene.ChangeTo("PlayScene");
        InProcessGame.FrameUntil(
            () => !Scene.IsSceneChanging && Scene.CurrentScene()?.GetBelow<Tavelin>() is { IsInPlay: true },
            "the largest board");

        var board = Scene.CurrentScene()!.GetBelow<Tavelin>()!.blockBoard;
        var idle = FrameCost.Measure(InProcessGame.Frame);
        var dragging = Drag(board.Blocks.First(block => !block.IsLocked).Object);

        Console.WriteLine($"""
            Board: {ClassicTavelinData.GetLevelInfo(packIdx, levelIdx)}, {board.Blocks.Count()} blocks
              idle       {idle.Median:F3} ms a frame, {idle.AllocatedBytes} bytes allocated (limit 0)
              dragging   {dragging.Median:F3} ms a frame (limit {LimitMilliseconds})
              99 in 100  {dragging.Percentile99:F3} ms or less
            """);
        // At rest a frame may not allocate at all. For dragging only the median is judged; its
        // allocations are not, and the 99th percentile is just printed.
        return idle is { AllocatedBytes: 0, Median: <= LimitMilliseconds } && dragging.Median <= LimitMilliseconds;
    }

    /// <summary>Holds a block and carries it round in circles.</summary>
    private static FrameCost Drag(SceneObject block)
    {
        var centre = Camera.Showing(block)!.WorldToScreen(block.Transform.Position);
        // The pointer must be over the block before the press, or the press would not pick it up.
        Input.PushPointerMove(centre);
        Input.PushKey(Key.Pointer, down: true);
        var angle = 0f;
        var cost = FrameCost.Measure(() =>
        {
            // A step of 0.05 radians at a radius of 120 moves the pointer about 6 pixels a frame,
            // and a full circle takes about 126 frames.
            angle += RadiansPerFrame;
            Input.PushPointerMove(centre + CircleRadius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            InProcessGame.Frame();
        });
        // Back to where the block was picked up before letting go; the extra frame handles the
        // release.
        Input.PushPointerMove(centre);
        Input.PushKey(Key.Pointer, down: false);
        InProcessGame.Frame();
        return cost;
    }
}
