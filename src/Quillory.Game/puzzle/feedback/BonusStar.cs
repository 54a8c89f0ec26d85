/*
 * Builds the star, flies it into the bonus button and ends the flight in a burst. FlyStar adds the
 * flight to the caller's sequence and runs the callback as the star lands; both widgets pass one
 * that calls Arrive, which hides the star and plays the sparks.
 */
using TesselModule.CVSound;

/// <summary>The star's flight into the bonus button, which both bonus widgets end with.</summary>
internal static class BonusStar
{
    public static SceneObject Build() =>
        Layouts.Picture("icon_bonusword", width: 60).Object.With(new BonusIcon());

    /// <param name="at">The second of the sequence at which the star leaves.</param>
    public static Sequence FlyStar(
        this Sequence sequence, float at, SceneObject star, SceneObject button, Action onArrival)
    {
        const float FlightSeconds = 0.5f;
        const float NudgeSeconds = 0.3f;

        var icon = Scene.FindInChildren(button, "icon") ?? button;
        // The star keeps its own depth. The goal is fixed here, when the sequence is built, so the
        // flight does not follow a button that moves later.
        var goal = icon.Transform.Position with { Z = star.Transform.Position.Z };
        var arrival = at + FlightSeconds;
        return sequence
            .Insert(at, star.Transform.MoveTo(goal, FlightSeconds))
            .Insert(arrival, button.Transform.ScaleTo(0.9f, NudgeSeconds).OnStart(onArrival))
            .Insert(arrival + NudgeSeconds, button.Transform.ScaleTo(1, NudgeSeconds).Eased(Ease.OutBack));
    }

    public static void Arrive(SceneObject star, ParticleEffect particle, SceneObject? button)
    {
        star.SetActive(false);
        CVSoundHelper.Play("bonus");
        if (button is not null)
            particle.Transform.Position = button.Transform.Position with { Z = particle.Transform.Position.Z };
        particle.Play();
    }
}
