/// <summary>A sprite button that watches the pointer by itself, without a <see cref="KitUIItem"/>.</summary>
public sealed partial class KitButton : Component
{
    /// <summary>Unless set, the camera that shows the button.</summary>
    public Camera? viewCamera;

    public string buttonDownSprite = "";
    public string buttonUpSprite = "";
    public string buttonPressedSprite = "";
    public AudioClip? buttonDownSound;
    public AudioClip? buttonUpSound;
    public AudioClip? buttonPressedSound;

    /// <summary>Receives <see cref="messageName"/>, with the button's object, when a press is completed.</summary>
    public SceneObject? targetObject;

    public string messageName = "";
    public float targetScale = 0.95f;
    public float scaleTime = 0.03f;

    /// <summary>Seconds for which the pressed look stays, and no new press begins.</summary>
    public float pressedWaitTime = 0.3f;

    /// <summary>
    /// Stands for no sprite. IdOf returns it for an empty name or one the atlas lacks, and
    /// ShowSprite then leaves the current image alone.
    /// </summary>
    private const int KeepSprite = -1;
    private const float ColliderDepth = 0.2f;

    private int buttonDownSpriteId = KeepSprite;
    private int buttonUpSpriteId = KeepSprite;
    private int buttonPressedSpriteId = KeepSprite;
    private Sprite? sprite;
    /// <summary>
    /// The scale at the start of the press. Every step of the animation is a multiple of it, so
    /// repeated presses do not add up to a drift.
    /// </summary>
    private Vector3 restScale;
    /// <summary>
    /// Set for the whole run of coHandleButtonPress, including the wait after a completed press;
    /// OnFrame starts nothing meanwhile.
    /// </summary>
    private bool buttonDown;

    public delegate void ButtonHandlerDelegate(KitButton source);

    public event ButtonHandlerDelegate? ButtonPressedEvent;

    /// <summary>Every frame while the button is held.</summary>
    public event ButtonHandlerDelegate? ButtonAutoFireEvent;

    public event ButtonHandlerDelegate? ButtonDownEvent;
    public event ButtonHandlerDelegate? ButtonUpEvent;

    public string ButtonDownSprite
    {
        get => buttonDownSprite;
        // Name and id change together here. Code that writes the public name field directly must
        // call UpdateSpriteIds before the new sprite can show.
        set => buttonDownSpriteId = IdOf(buttonDownSprite = value);
    }

    public string ButtonUpSprite
    {
        get => buttonUpSprite;
        set => buttonUpSpriteId = IdOf(buttonUpSprite = value);
    }

    public string ButtonPressedSprite
    {
        get => buttonPressedSprite;
        set => buttonPressedSpriteId = IdOf(buttonPressedSprite = value);
    }

    /// <summary>Shows one sprite now and in all three looks.</summary>
    public string spriteName
    {
        set
        {
            ButtonDownSprite = ButtonUpSprite = ButtonPressedSprite = value;
            ShowSprite(buttonUpSpriteId);
        }
    }

    public void UpdateSpriteIds()
    {
        buttonDownSpriteId = IdOf(buttonDownSprite);
        buttonUpSpriteId = IdOf(buttonUpSprite);
        buttonPressedSpriteId = IdOf(buttonPressedSprite);
    }

    public void PlaySound(AudioClip? clip)
    {
        if (clip is not null)
            Get<AudioSource>()?.PlayOnce(clip);
    }

    protected override void OnWake() => sprite = Get<Sprite>();

    protected override void OnFirstFrame()
    {
        // A camera set beforehand wins, then one above the button, then one that shows it, then
        // the main one. Without any, OwnHit finds nothing and the button cannot be pressed.
        viewCamera ??= Object.GetAbove<Camera>() ?? Camera.Showing(Object) ?? Camera.Main;
        if (sprite is not null)
            UpdateSpriteIds();
        // Presses are found by raycast, so the button needs a collider. One that exists is kept;
        // otherwise a sprite drawn 2 by 1 gets a box of 2 by 1 by 0.2, and a button without a
        // sprite gets a unit square of that depth.
        if (Get<BoxCollider>() is null)
        {
            var drawn = sprite?.LocalBounds ?? new Bounds(Vector3.Zero, Vector3.One);
            Object.Add(new BoxCollider { Center = drawn.Center, Size = drawn.Size with { Z = ColliderDepth } });
        }

        // Added just when a clip is set by now. PlaySound stays silent if there is no source,
        // which includes clips assigned later to a button that had none.
        if ((buttonDownSound ?? buttonUpSound ?? buttonPressedSound) is not null && Get<AudioSource>() is null)
            Object.Add<AudioSource>();
    }

    protected override void OnFrame()
    {
        // The cheap tests come first, so the raycasts run just in the frame in which the pointer
        // goes down.
        if (!buttonDown && Input.PointerWentDown && IsFirstUnderPointer())
            StartRoutine(coHandleButtonPress());
    }

    protected override void OnDisable()
    {
        if (!buttonDown)
            return;

        // The routine would have restored the scale, the sprite and the flag, so once it is
        // stopped they are put back by hand. This path raises no event.
        StopAllRoutines();
        Transform.LocalScale = restScale;
        ShowSprite(buttonUpSpriteId);
        buttonDown = false;
    }

    private static int IdOf(string name) => string.IsNullOrEmpty(name) ? KeepSprite : Atlas.Get(name)?.Id ?? KeepSprite;

    private static IWaitable LocalWaitForSeconds(float seconds) => Wait.RealSeconds(seconds);

    private IEnumerator coHandleButtonPress()
    {
        (buttonDown, restScale) = (true, Transform.LocalScale);
        yield return GoDown();

        // A pointer released while GoDown still ran skips the loop with this still true, so a
        // quick tap completes as a press without any auto-fire.
        var isPressed = true;
        while (Input.PointerHeld)
        {
            // Acts just on a change: sliding off runs GoUp once, sliding back runs GoDown once.
            // Unlike the start of a press, a nearer collider does not count here.
            if (isPressed != IsUnderPointer())
            {
                isPressed = !isPressed;
                yield return isPressed ? GoDown() : GoUp();
            }

            if (isPressed)
                ButtonAutoFireEvent?.Invoke(this);
            yield return null;
        }

        // A pointer that was let go outside has already had its GoUp, so nothing more happens. A
        // cancelled press goes up without the message or the pressed event.
        if (isPressed)
            yield return Input.PressWasCancelled ? GoUp() : CompletePress();
        buttonDown = false;
    }

    private IEnumerator GoDown()
    {
        // The shrinking ends first, so sound, sprite and event come about scaleTime after the
        // press began.
        yield return coScale(restScale, 1, targetScale);
        Present(buttonDownSound, buttonDownSpriteId);
        ButtonDownEvent?.Invoke(this);
    }

    private IEnumerator GoUp()
    {
        yield return coScale(restScale, targetScale, 1);
        Present(buttonUpSound, buttonUpSpriteId);
        ButtonUpEvent?.Invoke(this);
    }

    private IEnumerator CompletePress()
    {
        yield return coScale(restScale, targetScale, 1);
        Present(buttonPressedSound, buttonPressedSpriteId);
        if (messageName.Length > 0)
            targetObject?.SendMessage(messageName, Object);
        // Listeners hear the message first, then up, then pressed. If one of them disables the
        // button, OnDisable resets it, because buttonDown is still true.
        ButtonUpEvent?.Invoke(this);
        ButtonPressedEvent?.Invoke(this);
        yield return LocalWaitForSeconds(pressedWaitTime);
        ShowSprite(buttonUpSpriteId);
    }

    private IEnumerator coScale(Vector3 defaultScale, float startScale, float endScale)
    {
        // With a targetScale of 1 there is nothing to animate, and the look and the events follow
        // without a frame's delay.
        if (startScale == endScale)
            yield break;

        // A scaleTime of 0 fails the condition at once, so the division below is not reached and
        // the scale jumps to its end.
        for (var start = Clock.RealTime; Clock.RealTime - start < scaleTime;)
        {
            var progress = (Clock.RealTime - start) / scaleTime;
            // Halfway from 1 to 0.95 the button stands at 0.975 of its resting scale.
            Transform.LocalScale = defaultScale * Maths.Lerp(startScale, endScale, progress);
            yield return null;
        }

        // The last step in the loop falls short of the end, so the exact scale is set here.
        Transform.LocalScale = defaultScale * endScale;
    }

    private void Present(AudioClip? sound, int spriteId)
    {
        PlaySound(sound);
        ShowSprite(spriteId);
    }

    private void ShowSprite(int id)
    {
        // KeepSprite is -1 and must not reach the index.
        if (id != KeepSprite)
            sprite?.Image = Atlas.Images[id];
    }
}
