/*
 * Shows a plate with the word Bonus that rises and fades while a star flies to the bonus button.
 * InitSet must come before ShowPoint: it places the widget, restores what the last run faded or
 * hid, and keeps the button that ShowPoint aims at.
 */
using static Layouts;

/// <summary>Announces a bonus word of a classic level over its row, and sends a star to the bonus button.</summary>
public sealed class BonusComplimentWidget : FloatingText
{
    public const string PoolName = "bonuscomplimentwidget";

    public required Label bonusText;
    public required SceneObject starIcon;
    public required ParticleEffect particle;

    private SceneObject? bonusBtn;

    [Template(PoolName)]
    public static SceneObject Build()
    {
        var widget = Blank<BonusComplimentWidget>();
        return Group(PoolName, at: default,
            widget,
            widget.plate = Plate(width: 216),
            widget.bonusText = LightText("Bonus", at: (-0.55f, 0), size: 40, width: 126),
            widget.starIcon = BonusStar.Build(),
            widget.particle = Sparkles.Burst(Palette.Gold, Color.White));
    }

    public void InitSet(Vector3 pos, SceneObject bonusBtn)
    {
        particle.Stop(clear: true);
        this.bonusBtn = bonusBtn;
        Place(pos, bonusText, Color.FromBytes(225, 127, 17));
        starIcon.At(1.11f, 0, -0.1f).SetActive(true);
    }

    public void ShowPoint()
    {
        var sequence = Rise(bonusText, "ap_");
        // Rise alone would end at 0.7 s, but the flight and both nudges run from 0.5 to 1.6 s, so
        // the widget goes back to its pool only then.
        if (bonusBtn is not null)
            sequence.FlyStar(at: 0.5f, starIcon, bonusBtn, BonusBoxScale);
    }

    public void BonusBoxScale() => BonusStar.Arrive(starIcon, particle, bonusBtn);
}
