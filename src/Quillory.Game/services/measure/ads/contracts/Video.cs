/*
 * Defines what a rewarded-video unit must do, and builds one through the factories that networks
 * subscribe to CreateInstance. Create also records the configured key on the new unit. Show ends
 * in a Result, from which the caller learns whether to give the reward. IsLoaded and IsAvailable
 * are separate questions, which an implementation may answer from different sources.
 */
using Corvelle.Diagnostics;

namespace Corvelle.Promotion;

/// <summary>The contract of a rewarded-video unit. An ad network joins <see cref="CreateInstance"/>.</summary>
public abstract class Video : IFullScreenUnit
{
    public delegate Video? CreateInstanceEvent(string stype, string key1, string[]? pID);

    public static event CreateInstanceEvent? CreateInstance;

    public enum Result
    {
        /// <summary>The only result that earns the reward.</summary>
        COMPLETE_SHOW,
        /// <summary>
        /// Closed before the reward was granted.
        /// </summary>
        USER_CANCELED,
        /// <summary>
        /// AdMobVideoImpl also answers this when no video was ready.
        /// </summary>
        SHOW_FAILED,
        NOT_POSSIBLE_TO_SHOW,
    }

    /// <summary>
    /// The order matters: AdMobVideoImpl takes any value below Loading as loadable.
    /// </summary>
    public enum Status
    {
        None,
        Init,
        Loading,
        Loaded,
        Show,
    }

    public AdManager.AdType AdType => AdManager.AdType.VIDEO;

    /// <summary>The key that the configuration gave the unit.</summary>
    public string zoneId { get; private set; } = "";

    public bool IsLoadable => IsLoadableImpl();

    public bool IsAvailable => IsAvailableImpl();

    protected AdManagerVideoCallbackListener admanagerCallback { get; } = new();

    public static Video? Create(string stype, string key1, string[]? pID)
    {
        // The last subscriber's answer counts; without a subscriber, or with a null answer, Create
        // returns null.
        if (CreateInstance?.Invoke(stype, key1, pID) is not { } unit)
        {
            Debugger.Assert(false, "Video.Create Fail : UnknownType " + stype);
            return null;
        }

        // Set after construction, so a unit's constructor cannot read its key from here.
        unit.zoneId = key1;
        Debugger.Log($"{stype}:{key1}] Video.Create Done");
        return unit;
    }

    public bool IsLoaded(string zone) => IsLoadedImpl(zone);

    public abstract void Destroy();

    public abstract void Initialize();

    public abstract void Load(Action<bool>? onLoaded = null);

    public abstract void Show(string zone, Action? onShown, Action<Result>? onClosed);

    public abstract string GetNetworkAdapterName();

    protected abstract bool IsLoadedImpl(string zone);

    protected abstract bool IsLoadableImpl();

    protected abstract bool IsAvailableImpl();
}
