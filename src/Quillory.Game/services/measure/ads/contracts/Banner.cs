/*
 * Defines what a banner unit must do, and builds one without knowing the network behind it. A
 * network subscribes a factory to CreateInstance, Create raises that event, and the caller then
 * works with the abstract type. The public state properties forward to protected methods, so each
 * implementation decides what visible, loadable, loaded and hidden mean.
 */
using Corvelle.Diagnostics;

namespace Corvelle.Promotion;

/// <summary>The contract of a banner unit. An ad network joins <see cref="CreateInstance"/> to supply one.</summary>
public abstract class Banner
{
    /// <summary>
    /// May return null, which Create treats as an unknown type.
    /// </summary>
    public delegate Banner? CreateInstanceEvent(string stype, bool bannerOnBottom, string key1, AdSize bannerSize);

    public static event CreateInstanceEvent? CreateInstance;

    public AdManager.AdType AdType => AdManager.AdType.BANNER;

    /// <summary>
    /// Create sets this after the factory has returned, so a constructor still sees the default,
    /// true.
    /// </summary>
    public bool bannerOnBottom { get; private set; } = true;

    public bool IsVisible => IsVisibleImpl();

    public bool IsLoadable => IsLoadableImpl();

    public bool IsLoaded => IsLoadedImpl();

    public bool IsHidden => IsHiddenImpl();

    protected AdManagerCallbackListener admanagerCallback { get; } = new();

    public static Banner? Create(string stype, string key1, AdSize bannerSize = AdSize.None, bool bannerOnBottom = true)
    {
        // With several subscribers, the event yields the answer of the last one. No subscriber or
        // a null answer ends in the failure branch, so callers must expect null.
        if (CreateInstance?.Invoke(stype, bannerOnBottom, key1, bannerSize) is not { } unit)
        {
            Debugger.Assert(false, "Banner.Create Fail : UnknownType " + stype);
            return null;
        }

        unit.bannerOnBottom = bannerOnBottom;
        Debugger.Log(unit.GetType().Name + "] Banner.Create");
        return unit;
    }

    public abstract void Reload();

    public abstract void Initialize();

    public abstract void Load(Action<bool>? onLoaded = null);

    public abstract int GetBannerHeightInPixel();

    public abstract void Show();

    public abstract void Destroy();

    public abstract void Hide();

    protected abstract bool IsVisibleImpl();

    protected abstract bool IsLoadableImpl();

    protected abstract bool IsLoadedImpl();

    protected abstract bool IsHiddenImpl();
}
