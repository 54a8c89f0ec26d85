namespace Quillory.Engine;

/// <summary>Which buttons are held, and which of them changed in this frame.</summary>
internal sealed class ButtonStates
{
    private int held;
    private int heldBefore;

    public bool HasChanged => held != heldBefore;

    public bool IsHeld(Key key) => (held & Bit(key)) != 0;

    public bool WentDown(Key key) => (held & ~heldBefore & Bit(key)) != 0;

    public bool WentUp(Key key) => (heldBefore & ~held & Bit(key)) != 0;

    public void BeginFrame() => heldBefore = held;

    public void Set(Key key, bool down) => held = down ? held | Bit(key) : held & ~Bit(key);

    /// <summary>Lets go of all. Only the pointer is seen to go up, since keys act when they do.</summary>
    public void Withdraw() => (held, heldBefore) = (0, heldBefore & Bit(Key.Pointer));

    private static int Bit(Key key) => 1 << (int)key;
}
