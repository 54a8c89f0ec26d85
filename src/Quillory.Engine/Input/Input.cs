namespace Quillory.Engine;

/// <summary>
/// The pointer and the keys in this frame. The host pushes events as they come; a frame takes at most one button
/// change, so that the game sees every click, however short. Under a <see cref="ModalDialog"/> the game sees none.
/// </summary>
public static class Input
{
    private static readonly Queue<Event> Pending = [];
    private static readonly ButtonStates Seen = new();

    private enum EventKind
    {
        Move,
        Down,
        Up,
        Cancel,
        Wheel,
        Text,
    }

    /// <summary>In screen pixels from the lower left corner; it may lie outside the screen.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static bool PointerHeld => IsHeld(Key.Pointer);

    public static bool PointerWentDown => WentDown(Key.Pointer);

    public static bool PointerWentUp => WentUp(Key.Pointer);

    /// <summary>
    /// The last press ended because the window lost the pointer, not because the player let go. In the frame of that
    /// release rays hit nothing, so it clicks nothing and drops nothing anywhere.
    /// </summary>
    public static bool PressWasCancelled { get; private set; }

    /// <summary>Notches that the wheel turned in this frame; positive is away from the user.</summary>
    public static float Wheel { get; private set; }

    /// <summary>Whether several fingers would count. A mouse is one.</summary>
    public static bool MultiTouch { get; set; } = true;

    /// <summary>A text field has the keyboard.</summary>
    public static bool IsTyping => TextEditor.Focused is not null;

    /// <summary>The buttons as they are, for the controls of a dialog.</summary>
    internal static ButtonStates Device { get; } = new();

    internal static List<Keystroke> Keystrokes { get; } = [];

    public static bool IsHeld(Key key) => Seen.IsHeld(key);

    public static bool WentDown(Key key) => Seen.WentDown(key);

    public static bool WentUp(Key key) => Seen.WentUp(key);

    public static void PushPointerMove(Vector2 position) => Pending.Enqueue(new Event(EventKind.Move, Value: position));

    /// <summary>A key that goes down while it is held repeats.</summary>
    public static void PushKey(Key key, bool down) =>
        Pending.Enqueue(new Event(down ? EventKind.Down : EventKind.Up, key));

    public static void PushWheel(float notches) => Pending.Enqueue(new Event(EventKind.Wheel, Value: new(0, notches)));

    /// <summary>Typed or pasted text.</summary>
    public static void PushText(string text) => Pending.Enqueue(new Event(EventKind.Text, Text: text));

    /// <summary>Ends a press whose release the window may never hear of.</summary>
    internal static void PushCancel() => Pending.Enqueue(new Event(EventKind.Cancel));

    internal static void Advance()
    {
        Device.BeginFrame();
        Seen.BeginFrame();
        Keystrokes.Clear();
        Wheel = 0;
        var reachesGame = ModalDialog.Top is null;
        if (!reachesGame)
            Seen.Withdraw();

        var start = PointerPosition;
        while (!Device.HasChanged && Pending.TryPeek(out var next))
        {
            // The end of a drag gets a frame of its own, so that the game sees where it led before it sees it end.
            if (next is { Kind: EventKind.Up, Key: Key.Pointer } && PointerPosition != start)
                break;
            Apply(Pending.Dequeue(), reachesGame);
        }
    }

    private static void Apply(Event next, bool reachesGame)
    {
        switch (next.Kind)
        {
            case EventKind.Move:
                PointerPosition = next.Value;
                break;
            case EventKind.Wheel when reachesGame:
                Wheel += next.Value.Y;
                break;
            case EventKind.Text:
                Keystrokes.Add(new Keystroke(Key.None, next.Text));
                break;
            case EventKind.Down:
                Keystrokes.Add(new Keystroke(next.Key, null));
                if (reachesGame && !Device.IsHeld(next.Key))
                    Seen.Set(next.Key, true);
                Device.Set(next.Key, true);
                PressWasCancelled &= next.Key != Key.Pointer;
                break;
            case EventKind.Cancel when Device.IsHeld(Key.Pointer):
                PressWasCancelled = true;
                Seen.Set(Key.Pointer, false);
                Device.Set(Key.Pointer, false);
                break;
            case EventKind.Up:
                Seen.Set(next.Key, false);
                Device.Set(next.Key, false);
                break;
        }
    }

    private readonly record struct Event(
        EventKind Kind, Key Key = Key.None, Vector2 Value = default, string? Text = null);
}
