using TesselModule.CVSound;
using static Layouts;

/// <summary>The banner that tells what the answers have in common.</summary>
public sealed class Clue : Component
{
    private const float Depth = -0.2f;
    private const string DropTweenId = "clueInitAni";
    private const string PulseTweenId = "clueClearAni";

    public required SceneObject text;

    /// <summary>In a league round another player wrote it, so it reads no tags and keeps to the banner.</summary>
    public required Label clue;

    /// <summary>Takes the place of <see cref="clue"/> in a final match.</summary>
    public required Label clueRed;

    public required Sprite cluebg;

    private bool isShowclue;

    /// <summary>The banner comes to rest on the origin of its parent.</summary>
    public static Clue Build()
    {
        var banner = Blank<Clue>();
        Group("banner", at: default,
            banner,
            banner.cluebg = new SlicedSprite("img_carpet_top", 584, 116),
            banner.text = Group("text", at: (0, Units.FromPixels(8)),
                banner.clue = LightText(size: 40, width: 420, height: 84).Plain(),
                banner.clueRed = Title(size: 40, width: 420).Tinted(Palette.RibbonRed).Hidden()));
        return banner;
    }

    public SceneObject GetText() => text;

    public void DisplayClue(string clue, Action? callback)
    {
        var isFinal = !MultiTavelinData.IsMultiMode() && ClassicTavelinData.IsCurrentFinalMatch();
        cluebg.ImageName = isFinal ? "img_carpet_top_final" : "img_carpet_top";
        this.clue.Object.SetActive(!isFinal);
        clueRed.Object.SetActive(isFinal);
        (isFinal ? clueRed : this.clue).Text = clue;

        StopAllRoutines();
        isShowclue = false;
        Tweens.Complete(DropTweenId);
        Object.At(0, 2, Depth).Scaled(1);
        Transform.MoveLocalAlong([new(0, -1, Depth), new(0, 0, Depth)], 0.3f).WithId(DropTweenId).OnComplete(callback);
    }

    /// <summary>Uncovers the last word letter by letter, once for each display.</summary>
    public void ShowClueHint(string clue, bool isUsingHint)
    {
        if (isShowclue)
            return;
        isShowclue = true;
        StartRoutine(CoShowClueHint(clue, isUsingHint));
    }

    public void DisableClue()
    {
        Tweens.Kill(DropTweenId);
        Object.At(0, 20, Depth);
    }

    private IEnumerator CoShowClueHint(string clue, bool isUsingHint)
    {
        const float RevealSeconds = 0.5f;

        var words = clue.Split(' ');
        var (front, hidden) = (string.Join(' ', words[..^1]), words[^1]);
        for (var shown = 1; shown <= hidden.Length; shown++)
        {
            CVSoundHelper.Play("hint_clue");
            clueRed.Text = $"{front} {hidden[..shown].PadRight(hidden.Length, '_')}";
            yield return Wait.Seconds(RevealSeconds / hidden.Length);
        }

        if (isUsingHint)
            yield break;
        Tweens.Complete(PulseTweenId);
        Tweens.Sequence().WithId(PulseTweenId)
            .Append(text.Transform.ScaleTo(1.3f, 0.3f))
            .Append(text.Transform.ScaleTo(1, 0.2f));
    }
}
