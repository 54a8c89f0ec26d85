/*
 * Relays the steps that Scene publishes from its change hooks to static subscribers, which stay
 * referenced until they unsubscribe; without a current scene those hooks return before publishing.
 */
namespace TesselModule.SceneBase;

/// <summary>The steps of a scene change, for listeners outside the scenes.</summary>
public static class GameSceneEvent
{
    public static event Action? OnWillEnter;

    public static event Action? OnDidEnter;

    public static event Action? OnWillLeave;

    public static event Action? OnDidLeave;

    public static void PublishOnWillEnter() => OnWillEnter?.Invoke();

    public static void PublishOnDidEnter() => OnDidEnter?.Invoke();

    public static void PublishOnWillLeave() => OnWillLeave?.Invoke();

    public static void PublishOnDidLeave() => OnDidLeave?.Invoke();
}
