/*
 * Catches SDL events in a watch callback and replays them once a frame as calls on Input and
 * GameLoop. Catch only queues, and Deliver empties the queue in the order of arrival, so the
 * engine is called from the game loop alone. MainWindow.Update pumps SDL just before it calls
 * Deliver. The queue is static because the native callback is a static method and has no instance
 * at hand.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillory.Desktop;

/// <summary>
/// Hands the window's events to the engine. They are caught as SDL receives them, because the state that MonoGame
/// offers for polling misses a click that is shorter than a frame.
/// </summary>
internal sealed unsafe class WindowEvents : IDisposable
{
    // SDL may call the watch on any thread.
    private static readonly ConcurrentQueue<SdlEvent> Caught = new();

    public WindowEvents() => Sdl.AddEventWatch(&Catch, state: 0);

    public bool IsMinimised { get; private set; }

    public void Deliver(Letterbox picture)
    {
        while (Caught.TryDequeue(out var next))
        {
            switch (next.Type)
            {
                case SdlEventType.Window:
                    OnWindowChange(next.WindowChange);
                    break;
                case SdlEventType.KeyDown or SdlEventType.KeyUp:
                    OnKey(next);
                    break;
                case SdlEventType.TextInput:
                    Input.PushText(next.Text);
                    break;
                case SdlEventType.MouseMotion:
                    Input.PushPointerMove(picture.ToScreen(next.MouseX, next.MouseY));
                    break;
                case SdlEventType.MouseButtonDown or SdlEventType.MouseButtonUp:
                    OnButton(next, picture);
                    break;
                case SdlEventType.MouseWheel:
                    Input.PushWheel(next.WheelY);
                    break;
            }
        }
    }

    /// <summary>
    /// SDL removes a watch only when both the callback and the state match those it was added with.
    /// </summary>
    public void Dispose() => Sdl.DelEventWatch(&Catch, state: 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Catch(nint state, SdlEvent* caught)
    {
        // The range test rests on the order of SdlEventType's values. The event is copied because
        // SDL's pointer holds only during the call.
        if (caught->Type is >= SdlEventType.Window and <= SdlEventType.MouseWheel)
            Caught.Enqueue(*caught);
        return 0;
    }

    private static void OnKey(in SdlEvent stroke)
    {
        var isDown = stroke.Type == SdlEventType.KeyDown;
        // Control+V pushes the clipboard on the press; its release falls through to KeyOf, which
        // gives None for 'v', so no key is pushed.
        if (isDown && KeyMap.IsPaste(stroke))
            Input.PushText(Sdl.ClipboardText);
        else if (KeyMap.KeyOf(stroke) is var key and not Key.None)
            Input.PushKey(key, isDown);
    }

    private static void OnButton(in SdlEvent click, Letterbox picture)
    {
        // A press on a bar must not reach what waits beside the screen; a drag may end there.
        var isDown = click.Type == SdlEventType.MouseButtonDown;
        if (click.MouseButton != SdlEvent.LeftButton || (isDown && !picture.Contains(click.MouseX, click.MouseY)))
            return;

        // The move goes first, so that the press or release counts at the click's own place and
        // not at the last motion's.
        Input.PushPointerMove(picture.ToScreen(click.MouseX, click.MouseY));
        Input.PushKey(Key.Pointer, isDown);
    }

    private void OnWindowChange(SdlWindowChange change)
    {
        switch (change)
        {
            case SdlWindowChange.Minimized or SdlWindowChange.Restored or SdlWindowChange.Maximized:
                // Maximized clears the flag as Restored does; while it is set, MainWindow.Update
                // idles instead of stepping the game.
                IsMinimised = change == SdlWindowChange.Minimized;
                GameLoop.SetMinimised(IsMinimised);
                break;
            case SdlWindowChange.FocusGained or SdlWindowChange.FocusLost:
                GameLoop.SetFocused(change == SdlWindowChange.FocusGained);
                break;
        }
    }
}
