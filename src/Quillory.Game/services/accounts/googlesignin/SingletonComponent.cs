namespace TesselPlatform.GoogleSignInClient.Utility;

/// <summary>The one component of its type. A second replaces the first; a destroyed one is not made again.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    private static T? _Instance;
    private static bool _IsSingletonInitialized;
    private static bool _IsDestory;

    protected bool _isDontDestroy = true;

    public static T? Instance =>
        _IsDestory ? _Instance : _Instance ??= World.Find<T>() ?? SceneObject.Create(typeof(T).Name).Add<T>();

    public static bool IsInstanced => _Instance is not null;

    public static T? GetInstance() => Instance;

    /// <summary>Runs once for the type, not for each instance.</summary>
    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnFinalize()
    {
    }

    protected override void OnWake()
    {
        if (_Instance != this)
            _Instance?.DestroyNow();
        _Instance = (T)this;
        if (_isDontDestroy)
            Object.Keep();
        SingletonInitialize();
    }

    protected override void OnDestroy()
    {
        if (_Instance == this)
            (_Instance, _IsDestory) = (null, true);
        OnFinalize();
    }

    private void SingletonInitialize()
    {
        if (_IsSingletonInitialized)
            return;

        OnInitialize();
        _IsSingletonInitialized = true;
    }
}
