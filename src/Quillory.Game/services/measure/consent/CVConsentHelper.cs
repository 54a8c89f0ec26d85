namespace TesselModule.CVConsent;

/// <summary>Asks for the player's consents. Each flow locks the screen, and calls back once it has ended.</summary>
public static class CVConsentHelper
{
    /// <summary>Ends when the terms are agreed, and shows nothing if they are already.</summary>
    public static void Begin(Action? callback) => CVConsentBehaviour.Instance.Begin(callback);

    /// <summary>Lets the player change their mind about personalised ads.</summary>
    public static void ShowOptOutAdsSetting(Action? callback) =>
        CVConsentBehaviour.Instance.ShowOptOutAdsSetting(callback);

    /// <summary>Asks for the permission to track, on a system that has one.</summary>
    public static void BeginATT(Action? callback) => CVConsentBehaviour.Instance.BeginATT(callback);

    public static Task BeginAsync() => Awaitable(Begin);

    public static Task ShowOptOutAdsSettingAsync() => Awaitable(ShowOptOutAdsSetting);

    public static Task BeginATTAsync() => Awaitable(BeginATT);

    public static async Task BeginAllAsync()
    {
        await BeginAsync();
        await BeginATTAsync();
    }

    private static Task Awaitable(Action<Action> flow)
    {
        var isDone = false;
        flow(() => isDone = true);
        return Wait.Until(() => isDone).AsTask();
    }
}
