using Corvelle.Diagnostics;

/// <summary>An on/off slider, switched by dragging its knob or by whatever calls <see cref="Switch"/>.</summary>
public sealed partial class IOSSwitch : KitUIItemControl
{
    public const float ANIMATION_SEC = 0.15f;

    /// <summary>The cover over the track, which shrinks away while the switch is pressed or on.</summary>
    public required Sprite bgFront;

    /// <summary>The track, about twice as wide as the knob.</summary>
    public required Sprite bgBack;

    /// <summary>The knob; its object carries an item and a collider.</summary>
    public required SlicedSprite handler;

    public Color bgBackOffColor = new(0.5f, 0.5f, 0.5f);
    public Color bgBackOnColor = Color.FromBytes(76, 215, 100);
    public bool showOffScaleTween = true;
    public bool useOnOverlay;
    public float handlerMovingTweenSec = 0.2f;
    public float handlerOffsetX = 0.1f;
    public Anchor anchorML = Anchor.MiddleLeft;
    public Anchor anchorMR = Anchor.MiddleRight;
    public Camera? cam;

    private const string MoveId = "iOSSwitch";
    private const float CoverSeconds = 0.3f;
    private const float LeastDrag = 0.3f;

    private static readonly Vector3 OUTOFSCREEN_POS = new(-9999);

    private bool isOn;
    private bool isPressed;
    private Vector3 handlerPos;
    private float handlerSmallPosX;
    private float handlerWidePosX;
    private Vector3 startTouchPos = OUTOFSCREEN_POS;
    private Tween? tweener;

    public IOSSwitch() => useOnReleaseInsteadOfOnUp = true;

    public enum SWITCH_STATE
    {
        NOTHING,
        ON,
        OFF,
    }

    /// <summary>A change is ignored while the knob is moving.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value != isOn && tweener is not { IsPlaying: true })
                Switch();
        }
    }

    public void Switch()
    {
        isOn = !isOn;
        AnimateSwitchHandler(isOn);
    }

    /// <summary>Puts the knob in its place without visible travel.</summary>
    public void InitWithOnState(bool enable = false)
    {
        isOn = enable;
        AnimateSwitchHandler(enable);
        AnimateBgFrontToDownSize(enable);
        Tweens.Complete(MoveId);
    }

    public void InitData()
    {
        var knobWidth = Scene.GetRenderBound(handler.Object).Size.X;
        var trackWidth = Scene.GetRenderBound(bgBack.Object).Size.X;
        handlerPos = handler.Transform.LocalPosition;
        handlerWidePosX = trackWidth - 2 * knobWidth - 2 * MathF.Abs(handlerOffsetX);
        handlerSmallPosX = trackWidth - knobWidth - handlerOffsetX;
        handlerSmallSize = handler.Size;
        bgFront.Object.SetActive(showOffScaleTween);
    }

    public override void ButtonDown()
    {
        isPressed = true;
        handler.Size = handlerSmallSize;
        ResizeKnob(handlerWideSize, handlerScaleTweenSec);
        AnimateBgFrontToDownSize(true);
    }

    public override void ButtonUp()
    {
        EndDrag();
        ResizeKnob(handlerSmallSize, handlerScaleTweenSec * SCALE_UP_TWEEN_MULTIPLE);
        if (handlerScaleTweenSec <= 0)
            RestKnob(isOn);
        if (!isOn)
            AnimateBgFrontToDownSize(false);
    }

    public void TrackingTouchForSwitch()
    {
        if (GetSwitchState() is not SWITCH_STATE.NOTHING and var state)
            IsOn = state == SWITCH_STATE.ON;
    }

    /// <summary>The side to which the knob is being dragged.</summary>
    public SWITCH_STATE GetSwitchState()
    {
        if ((cam ??= ChooseCamera())?.ScreenToWorld(Input.PointerPosition) is not { } pointer)
            return SWITCH_STATE.NOTHING;
        if (startTouchPos == OUTOFSCREEN_POS)
            startTouchPos = pointer;
        if (MathF.Abs(pointer.X - startTouchPos.X) <= LeastDrag || pointer.X == Transform.Position.X)
            return SWITCH_STATE.NOTHING;

        // The click that ends a drag must not switch again.
        handler.Get<KitUIItem>()?.sendMessageTarget = null;
        return pointer.X > Transform.Position.X ? SWITCH_STATE.ON : SWITCH_STATE.OFF;
    }

    public void AnimateSwitchHandler(bool isOn)
    {
        tweener?.Kill();
        tweener = handler.Transform.MoveLocalTo(KnobPlace(handlerWidePosX, isOn), handlerMovingTweenSec)
            .Eased(Ease.InOutQuad).WithId(MoveId).OnStart(FixHandlerColliderBounds).OnComplete(() => RestKnob(isOn));
        bgBack.ColorTo(isOn ? bgBackOnColor : bgBackOffColor, ANIMATION_SEC).Eased(Ease.InOutQuad);
    }

    public void AnimateBgFrontToDownSize(bool state)
    {
        if (showOffScaleTween)
            bgFront.Transform.ScaleTo(state ? 0 : 1, CoverSeconds).Eased(Ease.OutQuad);
    }

    /// <summary>Moves the knob's collider to where the knob is drawn, which depends on its anchor.</summary>
    public void FixHandlerColliderBounds() =>
        handler.Get<BoxCollider>()?.Center = handler.Bounds.Center - handler.Transform.Position;

    protected override void OnWake() => InitData();

    protected override void OnFirstFrame() => cam = ChooseCamera() ?? cam;

    protected override void OnFrame()
    {
        // A switch that does not follow the release would otherwise go on following a mouse that merely hovers.
        if (isPressed && !Input.PointerHeld && !Input.PointerWentUp)
            EndDrag();
        if (isPressed && Input.PointerHeld)
            TrackingTouchForSwitch();
    }

    private Camera? ChooseCamera()
    {
        if (!useOnOverlay)
            return Scene.IsPopupOpen() ? Scene.PopupCamera : Scene.CurrentScene() is null ? null : Scene.SceneCamera;

        Debugger.Assert(Scene.TopOverlayCamera is not null, "You don't have Overlay Camera.");
        return Scene.TopOverlayCamera;
    }

    private void EndDrag()
    {
        (isPressed, startTouchPos) = (false, OUTOFSCREEN_POS);
        FixHandlerColliderBounds();
        handler.Get<KitUIItem>()?.sendMessageTarget = Object;
    }

    private Vector3 KnobPlace(float onX, bool on) => handlerPos with { X = on ? onX : -onX };

    private void RestKnob(bool on)
    {
        handler.Anchor = on ? anchorMR : anchorML;
        handler.Transform.LocalPosition = KnobPlace(handlerSmallPosX, on);
        FixHandlerColliderBounds();
    }
}
