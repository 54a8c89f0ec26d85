using CVCommon;
using TesselModule.CVSound;

/// <summary>The movements that the reward popups share.</summary>
internal static class RewardMotion
{
    private const float SwellScale = 1.3f;
    private const float SwellSeconds = 0.2f;
    private const float LandSeconds = 0.5f;

    /// <summary>Shows a hidden piece and fades in its look, which is all of it unless a part is given.</summary>
    public static void Appear(this SceneObject piece, SceneObject? look = null)
    {
        look ??= piece;
        piece.SetActive(true);

        // The stock id is the object's name, which the faces of all buttons have in common.
        look.FadeInRecursively().WithId(look);
    }

    /// <summary>Grows to its size with a little overshoot.</summary>
    public static void PopIn(this Transform piece, float seconds, float from = 0, float to = 1)
    {
        Tweens.Kill(piece);
        piece.ScaleTo(to, seconds).From(from).Eased(Ease.OutBack);
    }

    /// <summary>Lets a prize swell, and then drop to its size with a chime.</summary>
    public static Sequence InsertLanding(
        this Sequence motion, float at, Transform prize, float size, Action onLanded) =>
        motion
            .Insert(at, prize.ScaleTo(size * SwellScale, SwellSeconds))
            .Insert(at + SwellSeconds, prize.ScaleTo(size, LandSeconds).Eased(Ease.InExpo).OnComplete(() =>
            {
                CVSoundHelper.Play("classic_reward");
                onLanded();
            }));
}
