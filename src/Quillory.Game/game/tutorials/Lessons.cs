/// <summary>What the lessons of the play scene and those of the lobby have in common.</summary>
public static class Lessons
{
    /// <summary>A speech box waits this far to either side of the screen's middle.</summary>
    public const float OffstageX = 15;

    public const float BoxZ = -0.01f;
    public const float SlideSeconds = 0.5f;

    public static readonly Color CurtainColor = Color.FromBytes(0, 0, 0, 150);

    public static bool IsDone(string key) => Preferences.GetInt(key) == 1;

    public static void MarkDone(string key) => Preferences.SetInt(key, 1);

    /// <summary>Shows a speech box, and slides it from where it stands to the middle.</summary>
    public static void SlideIn(SceneObject box)
    {
        Tweens.Kill(box.Transform);
        box.Transform.MoveLocalXTo(0, SlideSeconds).Eased(Ease.OutBack);
        box.SetActive(true);
    }
}
