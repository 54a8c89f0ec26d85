/*
 * Flips its state on a click through the IsOn setter, which also shows or hides the mark.
 */
namespace Quillory.Engine;

/// <summary>A check box.</summary>
/// <param name="mark">Shown while the toggle is on.</param>
public sealed class Toggle(SceneObject mark) : Control
{
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            mark.SetActive(value);
            // A state set while the control is not running raises no callback.
            if (IsRunning)
                Changed?.Invoke(value);
        }
    }

    protected override void OnWake() => mark.SetActive(IsOn);

    protected override void OnClick() => IsOn = !IsOn;
}
