/*
 * Pops up either the next word of praise or, for a bonus word, the text Bonus! with a star that
 * flies to the bonus button. SetInit has to come first: it picks the text and leaves the widget at
 * scale 0 with transparent colours, from which ShowCompliment animates. The sequence ends by
 * giving the widget back to its pool, so each use needs both calls.
 */
using static Layouts;

/// <summary>The word of praise that pops up over the board.</summary>
public sealed class Compliment : CVRecycler
{
    public const string PoolName = "compliment";

    private const float TextY = 0.28f;
    private const float Depth = -40;
    private const float GrowSeconds = 0.5f;
    private const float LeaveAt = 1.5f;
    private const float LeaveSeconds = 0.3f;

    public required Label complimentText;
    public required Sprite complimentBg;
    public required SceneObject starIcon;
    public required ParticleEffect particle;
    public required ParticleEffect confetti;

    private readonly Color textColor = Color.White;
    private readonly string[] sentence = ["Good", "Excellent", "Amazing", "Incredible"];
    private int sentenceIdx;
    private bool isBonus;
    private SceneObject? bonusBtn;

    [Template(PoolName)]
    public static SceneObject Build()
    {
        var widget = Blank<Compliment>();
        return Group(PoolName, at: default,
            widget,
            widget.confetti = Sparkles.Confetti(),
            widget.complimentBg = Picture("img_compliment", at: (0, TextY)),
            widget.complimentText = LightText(size: 54, width: 300),
            widget.starIcon = BonusStar.Build(),
            widget.particle = Sparkles.Burst(Palette.Gold, Color.White));
    }

    public void SetInit(bool isBonus, SceneObject bonusBtn)
    {
        particle.Stop(clear: true);
        (this.isBonus, this.bonusBtn) = (isBonus, bonusBtn);
        // A bonus resets the button, whose scale the star's arrival animates, and leaves the
        // praise index alone. The index moves before it is read: from 0 it goes to 1, so an
        // instance starts with Excellent, and after 3 it wraps to Good.
        if (isBonus)
            bonusBtn.Scaled(1);
        else
            sentenceIdx = (sentenceIdx + 1) % sentence.Length;

        starIcon.At(1.73f, 0.26f, -0.1f).SetActive(isBonus);
        complimentText.Text = isBonus ? "Bonus!" : sentence[sentenceIdx];
        complimentText.Object.At(isBonus ? -0.67f : 0, TextY, -0.1f);
        complimentText.Color = complimentBg.Color = textColor.WithAlpha(0);
        Object.At(0, 2.54f, Depth).Scaled(0).SetActive(true);
    }

    public void ShowCompliment()
    {
        Tweens.Complete(Object.InstanceId);
        // Growing takes 0 to 0.5 s, then the confetti starts and the scale settles until 1 s.
        // Leaving runs from 1.5 to 1.8 s; with a bonus the star lands at 2 s and the nudges hold
        // the sequence open until 2.6 s.
        var sequence = Tweens.Sequence().WithId(Object.InstanceId)
            .Append(Transform.ScaleTo(0.9f, GrowSeconds).Eased(Ease.InBack))
            .AppendCallback(confetti.Play)
            .Append(Transform.ScaleTo(0.8f, 0.25f).Eased(Ease.OutBack))
            .Append(Transform.ScaleTo(1, 0.25f).Eased(Ease.InBack))
            .Insert(LeaveAt, Transform.MoveLocalTo(new Vector3(0, 2, Depth), LeaveSeconds))
            .OnComplete(CompeleteCompliment);
        foreach (var part in (ReadOnlySpan<Renderer>)[complimentText, complimentBg])
        {
            sequence.Insert(0, part.ColorTo(Color.White, GrowSeconds).Eased(Ease.InQuart));
            sequence.Insert(LeaveAt, part.FadeTo(0, LeaveSeconds));
        }

        if (isBonus && bonusBtn is not null)
            sequence.FlyStar(LeaveAt, starIcon, bonusBtn, BonusBoxScale);
    }

    public void BonusBoxScale() => BonusStar.Arrive(starIcon, particle, bonusBtn);

    public void CompeleteCompliment() => CVPool.Abandon(Object);
}
