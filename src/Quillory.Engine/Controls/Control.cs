namespace Quillory.Engine;

/// <summary>
/// Base of the plain controls of forms and dialogs. A control needs a <see cref="BoxCollider"/> on its object and is
/// pressed when that is the first thing under the pointer.
/// </summary>
public abstract class Control : Component
{
    private static Control? pressed;

    /// <summary>The pointer went down on the control, is still held, and is over it.</summary>
    public bool IsDown { get; private set; }

    protected abstract void OnClick();

    protected virtual void OnDownChanged() { }

    internal static void Dispatch()
    {
        if (Input.Device.WentUp(Key.Escape))
            EngineLog.Guard(ModalDialog.Top?.OnEscape);
        if (Input.Device.WentDown(Key.Pointer))
            pressed = UnderPointer();
        if (pressed is not { } control)
            return;

        var isOver = UnderPointer() == control;
        var isHeld = Input.Device.IsHeld(Key.Pointer);
        if (control.IsDown != (isOver && isHeld))
        {
            control.IsDown = !control.IsDown;
            EngineLog.Guard(control.OnDownChanged);
        }

        if (isHeld)
            return;
        pressed = null;
        if (isOver)
            EngineLog.Guard(control.OnClick);
    }

    private static Control? UnderPointer() =>
        Picking.Raycast(Input.PointerPosition)?.Object.Get<Control>() is { IsRunning: true } control ? control : null;
}
