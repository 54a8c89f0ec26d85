/// <summary>Turns the pointer and the Back key into events. Positions are screen pixels.</summary>
public sealed class InputManager : SingletonComponent<InputManager>
{
    private bool buttonDown;
    private Vector3 mousePosition;
    private float timeEscape;

    public static event Action<Vector3>? onMouseDown;

    public static event Action<Vector3>? onMouseUp;

    /// <summary>Every frame while the pointer is held, with where it was before.</summary>
    public static event Action<Vector3>? onMousePress;

    public static event Action<Vector3>? onMouseDrag;

    public static event Action? onEscape;

    /// <summary>The seconds after one Back key in which another is ignored.</summary>
    public static float timeEscapeInterval { get; set; } = 0.6f;

    public void ResetAndroidEscapeKeyState() => timeEscape = Clock.Time;

    protected override void OnFrame()
    {
        if (Clock.TimeScale <= 0)
            return;

        FollowPointer(Input.PointerPosition.WithZ(0));
        if (!BackKey.WasReleased || Clock.Time - timeEscape <= timeEscapeInterval)
            return;
        ResetAndroidEscapeKeyState();
        onEscape?.Invoke();
    }

    private void FollowPointer(Vector3 position)
    {
        if (buttonDown ? Input.PointerWentUp : Input.PointerWentDown)
        {
            (buttonDown, mousePosition) = (!buttonDown, position);
            (buttonDown ? onMouseDown : onMouseUp)?.Invoke(position);
        }

        if (!buttonDown || !Input.PointerHeld)
            return;
        onMousePress?.Invoke(mousePosition);
        if (position == mousePosition)
            return;
        mousePosition = position;
        onMouseDrag?.Invoke(position);
    }
}
