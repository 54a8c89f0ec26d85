using Corvelle.Diagnostics;

namespace TesselModule.CVPool;

/// <summary>The settings of the pools, and the full set of operations on the <see cref="PoolManager"/>.</summary>
public sealed class Pool
{
    public const string poolSettingsAssetName = "CVPoolSetting";
    public const string poolSettingsPath = "Resources";
    public const string poolSettingsAssetExtension = ".asset";

    public enum CLEARFLAG
    {
        NONE,

        /// <summary>Only a forced clear destroys the pooled objects.</summary>
        DONTCLEAR,
    }

    public static CLEARFLAG clearFlag { get; set; }

    public static bool initialized { get; private set; }

    public static Pool Instance => field ??= Load();

    /// <summary>Registered as the manager starts. Without a list, abandoned objects are never taken back.</summary>
    public IReadOnlyList<Template?>? templates { get; init; }

    /// <summary>The folder of the templates that are found by name.</summary>
    public string templatePath { get; init; } = "";

    private static PoolManager Manager => PoolManager.Instance;

    /// <summary>The game lists no templates: each is found by its name when it is first asked for.</summary>
    [Asset(poolSettingsAssetName)]
    public static Pool BuildSettings() => new() { templates = [] };

    public static void Initialize() => initialized = true;

    public static bool Contains(string itemName) => Manager.Contains(itemName);

    public static void WarmUpItem(string itemName, int count) => Manager.WarmUpItem(itemName, count);

    public static SceneObject? GetItem(string itemName, SceneObject? parent = null) =>
        Manager.GetItem(itemName, parent);

    public static T? GetItem<T>(string itemName, SceneObject? parent = null) where T : class =>
        Manager.GetItem<T>(itemName, parent);

    public static List<SceneObject> GetUsingItems(string? itemName = null) => Manager.GetUsingItems(itemName);

    public static List<SceneObject> GetUsingItems<T>(string? itemName = null) where T : class =>
        Manager.GetUsingItems<T>(itemName);

    public static void Abandon(SceneObject obj)
    {
        if (RecyclerOf(obj) is { } recycler)
            Manager.Abandon(recycler);
    }

    public static void AbandonImmediate(SceneObject obj)
    {
        if (RecyclerOf(obj) is { } recycler)
            Manager.AbandonImmediate(recycler);
    }

    public static bool IsOccupied(SceneObject obj)
    {
        if (obj.Get<Recycler>() is { } recycler)
            return recycler.State == RECYCLE_STATE.OCCUPIED;

        EngineLog.Error($"{obj.Name} cannot be managed by the pool.");
        return false;
    }

    public static void Clear(bool force)
    {
        if (MayClear(force))
            Manager.Clear();
    }

    public static void ClearPool(bool force)
    {
        if (MayClear(force))
            Manager.ClearPool();
    }

    private static bool MayClear(bool force) => force || clearFlag != CLEARFLAG.DONTCLEAR;

    private static Pool Load()
    {
        Initialize();
        return Resources.Load<Pool>(poolSettingsAssetName) ?? new Pool();
    }

    private static Recycler? RecyclerOf(SceneObject obj)
    {
        var recycler = obj.Get<Recycler>();
        if (recycler is null)
            Debugger.Assert(false, $"{obj.Name} is not 'CVRecycler' item");
        return recycler;
    }
}
