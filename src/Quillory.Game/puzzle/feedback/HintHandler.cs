/*
 * Runs two kinds of hint over one shared curtain. SetLetterHint lights up the pair of blocks to
 * swap and stays until CloseHintMask; SetTwinkleHint spells a word twice in a routine, ends by
 * itself or by the skip button, and then calls back. Both begin with LowerCurtain, which cancels a
 * closing that is still under way. DisableCurtain takes everything off the screen at once, without
 * a fade or a callback.
 */
using Corvelle.Diagnostics;
using TesselModule.CVSound;
using static Layouts;

/// <summary>Dims the screen around the blocks of a letter hint or of the wand, and catches the other presses.</summary>
public sealed class HintHandler : Component
{
    public const float FADESEC = 0.3f;

    private const float CurtainAlpha = 0.65f;
    private const float CurtainLiftSeconds = 0.15f;

    public required SlicedSprite curtain_1;
    public required BlockBoard blockBoard;
    public required Label hintText;
    public required SceneObject skipBtn;

    private List<BlockBox> letterBlocks = [];
    private List<BlockBox> twinkleBlocks = [];
    private Action? twinkleCallback;

    /// <summary>A letter hint is on screen and waits for its swap.</summary>
    public bool IsShowingLetter { get; private set; }

    /// <param name="textY">Where the instruction and the skip button stand.</param>
    public static HintHandler Build(BlockBoard board, float textY)
    {
        var handler = Blank<HintHandler>();
        handler.blockBoard = board;
        handler.hintText = new Label("", 40, Palette.Ink) { Box = new Vector2(520, 0) };
        Group("hint", at: default,
            handler,
            handler.curtain_1 = Dim().Holding(new BoardCover()).Hidden(),
            Tray("instruction").With(handler.hintText),
            handler.skipBtn = Tray("skip").With(
                NeutralButton("Skip", at: default, nameof(OnClickTwinkleSkip), width: 260).Nearer()));
        return handler;

        // Wide and high enough to hide the row of buttons.
        SceneObject Tray(string name) => Panel(width: 616, height: 172, at: (0, textY)).Named(name).Hidden();
    }

    public void SetLetterHint()
    {
        LowerCurtain();
        letterBlocks = [.. blockBoard.GetLetterHintBlock()];
        // Exactly two blocks make a hint: the letter to move and its target. With any other count
        // the curtain is already down, so it has to be closed again or it would go on catching
        // presses.
        if (letterBlocks is not [var block, var target])
        {
            Debugger.Assert(false, DescribePuzzle());
            CloseHintMask();
            return;
        }

        IsShowingLetter = true;
        block.ShowLetterHint(isInit: false);
        target.SetZPos(BlockDepth.HintTarget);
        hintText.Text = $"Swap letter {block.Letter} with {target.Letter}";
        hintText.Object.SetActive(true);
    }

    public void CloseHintMask()
    {
        IsShowingLetter = false;
        hintText.Object.SetActive(false);
        StartRoutine(nameof(CoCloseHintMask));
    }

    /// <summary>For order 0, lights the hint's letter up again on the next frame.</summary>
    public void ChangeHintMask(int order, bool isTapMode) => StartRoutine(CoChangeHintMask(order));

    /// <summary>Spells the wand's word twice. The callback runs once, at the end or when the player skips.</summary>
    public void SetTwinkleHint(Action? callback)
    {
        CVSoundHelper.Play("hint_twinkle_bgm");
        LowerCurtain();
        twinkleCallback = callback;
        StartRoutine(nameof(CoTwinkleHintMask));
    }

    /// <summary>
    /// The stopped routine no longer reaches its own call of the callback, so the skip makes that
    /// call itself. It hides neither the curtain nor the button; DisableCurtain does both.
    /// </summary>
    public void OnClickTwinkleSkip()
    {
        CVSoundHelper.Play("btn_click");
        StopRoutine(nameof(CoTwinkleHintMask));
        twinkleBlocks.ForEach(block => block.DisableTwinkle(isSkip: true, isEnd: true));
        twinkleCallback?.Invoke();
    }

    /// <summary>
    /// Drops the callback too, so a twinkle routine that is still running finds nothing to call at
    /// its end.
    /// </summary>
    public void DisableCurtain()
    {
        (twinkleCallback, IsShowingLetter) = (null, false);
        skipBtn.SetActive(false);
        hintText.Object.SetActive(false);
        Tweens.Kill(curtain_1);
        curtain_1.Object.SetActive(false);
    }

    private static string DescribePuzzle() =>
        MultiTavelinData.IsMultiMode()
            ? "SetLetterHint : multimode"
            : $"SetLetterHint packIdx: {ClassicTavelinData.GetCurrentPackIdx()}, "
                + $"levelIdx:{ClassicTavelinData.GetCurrentLevelIdx()}";

    private void LowerCurtain()
    {
        // The hint before may still be closing, and would take this curtain away.
        StopRoutine(nameof(CoCloseHintMask));
        hintText.Object.SetActive(false);
        curtain_1.Object.SetActive(true);
        // CoCloseHintMask switches the collider off, and without this line the next hint would let
        // presses through.
        curtain_1.Object.Require<BoxCollider>().Enabled = true;
        Tweens.Kill(curtain_1);
        curtain_1.FadeTo(CurtainAlpha, FADESEC).From(0f);
    }

    private void LiftCurtain()
    {
        Tweens.Kill(curtain_1);
        curtain_1.FadeTo(0, CurtainLiftSeconds);
    }

    /// <summary>
    /// Started by name so that LowerCurtain can stop it. Presses pass as soon as the fade begins,
    /// while the object stays active for 1 s, well beyond the 0.15 s of the fade.
    /// </summary>
    private IEnumerator CoCloseHintMask()
    {
        letterBlocks.ForEach(block => block.DisableLetterHint());
        LiftCurtain();
        curtain_1.Object.Require<BoxCollider>().Enabled = false;
        yield return Wait.Seconds(1);
        curtain_1.Object.SetActive(false);
    }

    private IEnumerator CoChangeHintMask(int order)
    {
        yield return null;
        if (order == 0 && letterBlocks is [var block, ..])
            block.ShowLetterHint(isInit: false);
    }

    private IEnumerator CoTwinkleHintMask()
    {
        // Kept in a field because a skip has to end the twinkle of the same blocks.
        twinkleBlocks = [.. blockBoard.GetTwinkleBlock()];
        yield return CoSpellWord();
        twinkleBlocks.ForEach(block => block.DisableTwinkle(isSkip: false, isEnd: false));
        skipBtn.SetActive(true);
        yield return CoSpellWord();

        LiftCurtain();
        skipBtn.SetActive(false);
        twinkleBlocks.ForEach(block => block.DisableTwinkle(isSkip: false, isEnd: true));
        yield return Wait.Seconds(0.5f);
        curtain_1.Object.SetActive(false);
        twinkleCallback?.Invoke();
    }

    /// <summary>
    /// Takes one second for each block and one more at the end: a word of 5 blocks needs 6 s, so
    /// the skip button appears after 6 s and the second pass ends after 12 s.
    /// </summary>
    private IEnumerator CoSpellWord()
    {
        foreach (var block in twinkleBlocks)
        {
            block.ShowTwinkle();
            yield return Wait.Seconds(1);
        }

        yield return Wait.Seconds(1);
    }
}
