/*
 * Tells Component.Call and the call lists in World which moment is meant.
 */
namespace Quillory.Engine;

internal enum LifecycleCall
{
    Wake,
    Enable,
    FirstFrame,
    FixedStep,
    Frame,
    LateFrame,
    Gui,
    Disable,
    Destroy,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    Quit,
}
