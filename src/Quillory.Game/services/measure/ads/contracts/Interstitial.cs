/*
 * Defines what an interstitial unit must do, and builds one through the factories that networks
 * subscribe to CreateInstance. Create returns the unit or null, and the caller then initializes,
 * loads and shows it. Show reports its end through a Result, while Status gives implementations a
 * shared set of stages.
 */
using Corvelle.Diagnostics;

namespace Corvelle.Promotion;

/// <summary>The contract of an interstitial unit. An ad network joins <see cref="CreateInstance"/>.</summary>
public abstract class Interstitial : IFullScreenUnit
{
    public delegate Interstitial? CreateInstanceEvent(string stype, string key1, string[]? pID);

    public static event CreateInstanceEvent? CreateInstance;

    public enum Result
    {
        /// <summary>Closed after the network had recorded an impression.</summary>
        CLICKED,
        /// <summary>
        /// Closed with no impression recorded.
        /// </summary>
        CLOSED,
        SHOW_FAILED,
        NOT_POSSIBLE_TO_SHOW,
        /// <summary>
        /// Show was called with no ad ready.
        /// </summary>
        NOT_LOADED,
    }

    /// <summary>
    /// The order matters: AdMobInterstitialImpl takes any value below Loading as free to load.
    /// </summary>
    public enum Status
    {
        None,
        Init,
        Loading,
        Loaded,
        Show,
    }

    public AdManager.AdType AdType => AdManager.AdType.INTERSTITIAL;

    public bool IsLoadable => IsLoadableImpl();

    protected AdManagerInterstitialCallbackListener admanagerCallback { get; } = new();

    public static Interstitial? Create(string stype, string key1, string[]? pID)
    {
        // Null when there is no subscriber, or when the last one to run answers null.
        var unit = CreateInstance?.Invoke(stype, key1, pID);
        Debugger.Assert(unit is not null, "Interstitial.Create Fail : UnknownType " + stype);
        return unit;
    }

    /// <summary>
    /// Takes the zone so that an implementation can answer per zone; AdMobInterstitialImpl gives
    /// the same answer for all.
    /// </summary>
    public bool IsLoaded(string zone) => IsLoadedImpl(zone);

    public abstract void Initialize();

    public abstract void Load(Action<bool>? onLoaded = null);

    public abstract void Show(string zone, Action? onShown, Action<Result>? onClosed);

    public abstract void Destroy();

    public abstract string GetNetworkAdapterName();

    protected abstract bool IsLoadedImpl(string zone);

    protected abstract bool IsLoadableImpl();
}
