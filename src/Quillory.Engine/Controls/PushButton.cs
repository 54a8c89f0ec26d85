namespace Quillory.Engine;

/// <summary>A button that sinks a little while it is held.</summary>
public sealed class PushButton(Action onClick) : Control
{
    private const float SunkScale = 0.96f;

    private Vector3 restingScale;

    protected override void OnWake() => restingScale = Transform.LocalScale;

    protected override void OnDownChanged()
    {
        Transform.LocalScale = IsDown ? restingScale * new Vector3(SunkScale, SunkScale, 1) : restingScale;

        // The collider keeps its size on screen, or a press at the very edge would slip off.
        if (Get<BoxCollider>() is { } collider)
            collider.Size *= IsDown ? 1 / SunkScale : SunkScale;
    }

    protected override void OnClick() => onClick();
}
