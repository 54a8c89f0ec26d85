using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Quillory.Desktop;

/// <summary>The game's window and its loop: wait for the frame, take the events, step the engine, draw.</summary>
internal sealed class MainWindow : Game
{
    // How late a signal may be noticed while the window is minimised.
    private const int IdleMilliseconds = 200;

    // Reading a page of art takes a frame or two.
    private const int MostFramesHeld = 12;

    private readonly QuitSignals signals;
    private readonly Action startGame;
    private readonly WindowEvents events = new();
    private readonly FramePacer pacer = new();
    private readonly DrawList drawList = new();
    private GlRenderer? renderer;
    private Letterbox picture;
    private int framesHeld;
    private float elapsed;
    private long frameStart;

    public MainWindow(QuitSignals signals, Action startGame)
    {
        (this.signals, this.startGame) = (signals, startGame);
        var (width, height) = Display.FitWindow();

        // The manager registers itself with the game, which disposes of it.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.Title = App.ProductName;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;

        // MonoGame's own pacing spins, and runs extra updates to catch up.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    private Letterbox Picture => Letterbox.Fit(
        GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void Initialize()
    {
        base.Initialize();
        renderer = new GlRenderer(GraphicsDevice);
        Screen.GraphicsDeviceName = GraphicsDevice.Adapter.Description ?? "";
        startGame();
        var smallest = Screen.Size * Screen.SmallestWindowShare;
        Sdl.SetWindowMinimumSize(Window.Handle, (int)MathF.Ceiling(smallest.X), (int)MathF.Ceiling(smallest.Y));
        if (Resources.LoadBytes("icon.png") is { } file && Pictures.Decode(file) is { } icon)
            Sdl.SetWindowIcon(Window.Handle, icon.Width, icon.Height, MemoryMarshal.AsBytes(icon.Pixels.AsSpan()));
    }

    protected override void Update(GameTime gameTime)
    {
        elapsed += pacer.WaitForFrame();
        frameStart = Stopwatch.GetTimestamp();

        // What came during the wait belongs to this frame.
        Sdl.PumpEvents();
        events.Deliver(Picture);
        if (signals.IsRaised || App.IsQuitWanted)
        {
            Exit();
        }
        else if (events.IsMinimised)
        {
            SuppressDraw();
            GameLoop.Beat();
            Sdl.WaitEventTimeout(taken: 0, IdleMilliseconds);
        }
        else
        {
            GameLoop.Step(elapsed);
            elapsed = 0;
        }
    }

    /// <summary>
    /// Builds the picture, and holds the last one on screen instead for a few frames while art that it needs is
    /// read: a screen shows whole, or after that wait as far as it has been read.
    /// </summary>
    protected override bool BeginDraw()
    {
        picture = Picture;
        GameLoop.Draw(drawList, picture.Width, picture.Height);
        if (renderer is null || renderer.HasArtFor(drawList, picture) || framesHeld == MostFramesHeld)
        {
            framesHeld = 0;
            return base.BeginDraw();
        }

        framesHeld++;
        return false;
    }

    protected override void Draw(GameTime gameTime) => renderer?.Draw(drawList, picture);

    protected override void EndDraw()
    {
        base.EndDraw();
        var isWhole = renderer is { LeftOutArt: false };
        if (isWhole)
            GameLoop.Shown();
        DesktopHost.OnFramePresented(Stopwatch.GetElapsedTime(frameStart), isWhole);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // The game may refuse the close button, but not a signal.
        args.Cancel = !GameLoop.Quit() && !signals.IsRaised;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            events.Dispose();
            renderer?.Dispose();
        }

        base.Dispose(disposing);
    }
}
