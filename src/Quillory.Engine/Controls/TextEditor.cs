using System.Text;

namespace Quillory.Engine;

/// <summary>One line of text being typed, with its caret. At most one editor has the keyboard.</summary>
internal sealed class TextEditor
{
    private const float BlinkSeconds = 0.53f;

    private string text = "";
    private float lastActivity;

    public static TextEditor? Focused { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            if (text != value)
                (text, Caret) = (value, value.Length);
        }
    }

    /// <summary>The number of characters before the caret.</summary>
    public int Caret { get; private set; }

    public bool HasFocus => Focused == this;

    public bool ShowsCaret => HasFocus && (int)((Clock.RealTime - lastActivity) / BlinkSeconds) % 2 == 0;

    public void Focus()
    {
        Focused = this;
        lastActivity = Clock.RealTime;
    }

    public void Blur()
    {
        if (HasFocus)
            Focused = null;
    }

    /// <summary>Puts the caret at the gap nearest to an x of the label that shows the text.</summary>
    public void PlaceCaret(Label label, float x) =>
        Caret = Enumerable.Range(0, text.Length + 1).MinBy(index => MathF.Abs(label.PenX(index) - x));

    /// <summary>How far the label must be moved left for the caret to show in a field of that width.</summary>
    public float ScrollToCaret(Label label, float scroll, float width)
    {
        var caretX = label.PenX(Caret);
        var overflow = MathF.Max(0, label.PenX(text.Length) - width);
        return Math.Clamp(Math.Clamp(scroll, caretX - width, caretX), 0, overflow);
    }

    /// <summary>Applies this frame's typing; true when it ended with Enter.</summary>
    public bool Edit(int maxLength)
    {
        foreach (var stroke in Input.Keystrokes)
        {
            lastActivity = Clock.RealTime;
            switch (stroke.Key)
            {
                case Key.None: Insert(stroke.Text!, maxLength); break;
                case Key.Backspace when Caret > 0: text = text.Remove(--Caret, 1); break;
                case Key.Delete when Caret < text.Length: text = text.Remove(Caret, 1); break;
                case Key.Left when Caret > 0: Caret--; break;
                case Key.Right when Caret < text.Length: Caret++; break;
                case Key.Home: Caret = 0; break;
                case Key.End: Caret = text.Length; break;
                case Key.Enter: return true;
            }
        }

        return false;
    }

    // The fonts have nothing beyond the basic plane, and without surrogates a character is one step of the caret.
    private void Insert(string typed, int maxLength)
    {
        var accepted = new StringBuilder();
        foreach (var character in typed)
        {
            if (!char.IsControl(character) && !char.IsSurrogate(character) && text.Length + accepted.Length < maxLength)
                accepted.Append(character);
        }

        text = text.Insert(Caret, accepted.ToString());
        Caret += accepted.Length;
    }
}
