/// <summary>A spinner for a part of a screen that waits. Its owner activates it.</summary>
public sealed class LoadingUI : Component
{
    private const float SecondsPerTurn = 1;

    public required SceneObject loadingImage;

    public void ShowLoading()
    {
        loadingImage.Transform.LocalAngles = Vector3.Zero;
        Loading();
    }

    public void Loading()
    {
        // Killed, not completed: an endless turn has no end to jump to, and two of them would fight.
        Tweens.Kill(loadingImage.Transform);
        loadingImage.Transform.RotateTo(new Vector3(0, 0, 360), SecondsPerTurn)
            .Eased(Ease.Linear).Looped(Tween.Endless);
    }

    public void DisableLoading()
    {
        Tweens.Kill(loadingImage.Transform);
        Object.SetActive(false);
    }
}
