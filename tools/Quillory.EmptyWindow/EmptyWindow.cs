/*
 * Runs a bare game loop as a baseline for frame times. Update takes a timestamp, Draw clears the
 * screen, and EndDraw hands the time since that stamp to the reporter.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Quillory.Benchmarks;

namespace Quillory.EmptyWindow;

/// <summary>A window of the game's size that only clears itself, with the library's own loop and pacing.</summary>
public sealed class EmptyWindow : Game
{
    private const int Width = 640;
    private const int Height = 1136;

    // One word, for the window manager's search.
    public const string Title = "EmptyWindow";

    private static readonly Color Background = new(0x0B, 0x16, 0x38);

    private readonly FrameReporter reporter = new();
    private long frameStart;

    public EmptyWindow()
    {
        // The manager registers itself with the game, so no reference is kept; it must exist
        // before the game runs.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.Title = Title;
        reporter.Listen();
    }

    /// <summary>
    /// If several updates run before one draw, the last one sets the start.
    /// </summary>
    protected override void Update(GameTime gameTime) => frameStart = Stopwatch.GetTimestamp();

    protected override void Draw(GameTime gameTime) => GraphicsDevice.Clear(Background);

    protected override void EndDraw()
    {
        // The base call presents the frame, so it comes first for the measured time to include it.
        base.EndDraw();
        reporter.Presented(Stopwatch.GetElapsedTime(frameStart));
    }
}
