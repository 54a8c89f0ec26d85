/// <summary>The match card's row of boxes. Each win fills the next; after the last it starts anew.</summary>
public sealed class MultiGiftBoxUI : Component
{
    private const float Beat = 0.5f;
    private const string PulseId = "winbox";
    /// <summary>
    /// The pulse swings between this scale and FocusScale.
    /// </summary>
    private const float PulseLeast = 0.9f;
    private const float FocusScale = 1.2f;
    private const int FirstSilver = 2;
    private const int FirstGold = 4;
    private const float ShineY = 1.194579f;
    private const float ShineShiftAtGold = -0.25f;

    public required SceneObject progress;

    /// <summary>In track order, each with the children "box", "hover", "check" and "numBg".</summary>
    public required SceneObject[] boxs;

    public required ShineRotate shine;

    /// <summary>The share of the bar that lies between the first box and the last.</summary>
    public float imageProgressBarRate = 0.82f;

    public int currentBoxIdx { get; private set; }

    private SceneObject Focus => boxs[currentBoxIdx];

    /// <summary>
    /// Indices 0 and 1 are bronze, 2 and 3 silver, and from 4 on gold. The layout builds the image
    /// names from these words.
    /// </summary>
    public static string TierOf(int boxIdx) => boxIdx < FirstSilver ? "bronze" : boxIdx < FirstGold ? "silver" : "gold";

    /// <summary>Puts the focus on the box that the next win fills, or on the one that this win has filled.</summary>
    public void ShowInitProgress(bool isWin)
    {
        // The endless pulse would go on changing the scale that the loop below sets back to 1.
        Tweens.Kill(PulseId);
        currentBoxIdx = FocusOf(isWin);
        EngineLog.Info($"{MultiTavelinData.GetMultiGiftBoxCount()}   {currentBoxIdx}");
        // The bar stops at the box before the focus; after a win, ShowWinBox runs it on from
        // there.
        SetBar(RateAt(currentBoxIdx - 1));
        foreach (var (index, slot) in boxs.Index())
        {
            // No box takes a press until ShowWinBox enables the one in focus.
            BoxOf(slot.Scaled(1)).Scaled(1).Require<BoxCollider>().Enabled = false;
            Mark(slot, isCollected: index < currentBoxIdx);
        }
    }

    public IEnumerator ShowGiftBox(bool isWin)
    {
        shine.DisableShine();
        ShowInitProgress(isWin);
        // Finishes a scaling still under way, so that it cannot compete with the new one. The row
        // then grows from the 0 that DisableGiftBox left.
        Tweens.Complete(Transform);
        Object.SetActive(true);
        Transform.ScaleTo(1, Beat).Eased(Ease.OutBack);
        yield return Wait.Seconds(Beat);
    }

    public IEnumerator ShowStartBox()
    {
        Focus.Child("numBg")?.SetActive(true);
        BoxOf(Focus).Scaled(1).Transform.ScaleTo(FocusScale, Beat).Eased(Ease.OutBack);
        ShowShine(currentBoxIdx == FirstGold ? ShineShiftAtGold : 0, isTurning: false);
        yield return Wait.Seconds(Beat);
    }

    /// <summary>
    /// Expects ShowGiftBox to have run with isWin true, which puts the focus on the box just
    /// filled. That box can be pressed once the bar has reached it.
    /// </summary>
    public IEnumerator ShowWinBox()
    {
        EngineLog.Info($"ShowWinBox:{currentBoxIdx}");
        Focus.Child("numBg")?.SetActive(true);
        yield return CoProgressBar(RateAt(currentBoxIdx - 1), RateAt(currentBoxIdx));

        var box = BoxOf(Focus);
        box.Require<BoxCollider>().Enabled = true;
        ShowShine(shift: 0, isTurning: true);
        // Has no end of its own, so it carries an id by which ShowInitProgress, DisableClick and
        // OnDisable can stop it.
        Tweens.Sequence().WithId(PulseId)
            .Append(box.Transform.ScaleTo(PulseLeast, Beat))
            .Append(box.Transform.ScaleTo(FocusScale, Beat))
            .Looped(Tween.Endless, LoopMode.Yoyo);
        yield return Wait.Seconds(Beat);
    }

    public IEnumerator CoProgressBar(float startRate, float endRate)
    {
        const int Steps = 25;

        for (var step = 0; step < Steps; step++)
        {
            // The cast avoids integer division, which would give 0 at each step. The loop ends at
            // 24/25 of the way, so the end rate is set after it.
            SetBar(float.Lerp(startRate, endRate, (float)step / Steps));
            yield return Wait.Seconds(Beat / Steps);
        }

        SetBar(endRate);
    }

    /// <summary>Marks the box in focus as taken.</summary>
    public void DisableClick()
    {
        Tweens.Kill(PulseId);
        BoxOf(Focus).Scaled(1).Require<BoxCollider>().Enabled = false;
        shine.DisableShine();
        Mark(Focus, isCollected: true);
    }

    public void DisableGiftBox() => Object.Scaled(0).SetActive(false);

    protected override void OnDisable() => Tweens.Kill(PulseId);

    /// <summary>
    /// A slot without a box stops with an error, while Mark passes over other missing children.
    /// </summary>
    private static SceneObject BoxOf(SceneObject slot) =>
        slot.Child("box") ?? throw new InvalidOperationException($"'{slot.Path}' has no box.");

    private static void Mark(SceneObject slot, bool isCollected)
    {
        foreach (var part in (string[])["hover", "check", "numBg"])
            slot.Child(part)?.SetActive(isCollected);
    }

    /// <summary>
    /// Adding the length less one steps back by one without going below zero. With six boxes and a
    /// count of 7, the next win fills index 1, and a win just counted filled (7 + 5) % 6 = 0.
    /// </summary>
    private int FocusOf(bool isWin) =>
        (MultiTavelinData.GetMultiGiftBoxCount() + (isWin ? boxs.Length - 1 : 0)) % boxs.Length;

    /// <summary>
    /// Runs from 0 at the first box to 1 at the last. With the focus on box 0, callers pass -1 and
    /// get a rate below zero, so the bar starts short of the first box.
    /// </summary>
    private float RateAt(int boxIdx) => (float)boxIdx / (boxs.Length - 1);

    private void SetBar(float rate) =>
        progress.Require<Renderer>().Material.SetFloat(Material.ProgressProperty, imageProgressBarRate * rate);

    private void ShowShine(float shift, bool isTurning)
    {
        shine.Object.At(Focus.Transform.LocalPosition.X + shift, ShineY, 1);
        shine.ShowShine(isTurning);
    }
}
