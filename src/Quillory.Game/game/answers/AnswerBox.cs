/*
 * A pooled slot that InitSet must prepare on each use, since it may still carry the last letter,
 * hint and scale. After that ShowHint reveals the letter, and PausedAnswer shrinks the slot away
 * and brings it back.
 */
using static Layouts;

/// <summary>The empty slot of one letter of an answer. A hint shows the letter in it.</summary>
public sealed class AnswerBox : CVRecycler
{
    public const string PoolName = "answerbox";

    public required Label hint;

    private const float PauseSeconds = 0.5f;

    private Letter letter = new();
    private bool isShowHint;

    public Letter Letter => letter;

    public bool IsHint => letter.isHint;

    public bool IsAnswer => letter.isAnswer;

    [Template(PoolName)]
    public static SceneObject Build()
    {
        const float Side = AnswerBoard.BOX_SIZE * Units.PixelsPerUnit;

        var box = Blank<AnswerBox>();
        return Group(PoolName, at: default,
            box,
            Sliced("rounded", Side, Side).Tinted(Palette.Midnight.WithAlpha(0.6f)),
            box.hint = LightText(size: 92, width: 116).Tinted(Palette.Ice).Hidden());
    }

    /// <param name="idx">Has no effect.</param>
    public void InitSet(Letter letter, int idx)
    {
        // A pause tween still running from the last use would go on writing the scale after the
        // reset below, so it is stopped first.
        Tweens.Kill(Transform);
        Object.Scaled(1);
        (this.letter, hint.Text, isShowHint) = (letter, letter.letter, false);
        hint.Object.SetActive(false);
    }

    public void SetPosition(float x, float y, float z) => Object.At(x, y, z);

    public void ShowHint()
    {
        if (isShowHint)
            return;
        isShowHint = true;
        hint.Object.SetActive(true);
    }

    public void PausedAnswer(bool isPaused)
    {
        // Stops an opposite tween that has not ended, so that a quick pause and resume do not both
        // drive the scale.
        Tweens.Kill(Transform);
        Transform.ScaleTo(isPaused ? 0 : 1, PauseSeconds);
    }
}
