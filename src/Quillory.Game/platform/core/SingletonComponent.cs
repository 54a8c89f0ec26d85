/// <summary>A component of which there is one, kept across scene loads. A second one destroys itself.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    private static T? instance;

    /// <summary>The one in the scene, or else a new one.</summary>
    public static T Instance => Living ?? (instance = World.Find<T>() ?? CreateTemporary());

    private static T? Living => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>Sets up the one instance as it wakes.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Does nothing: <c>Instance.Idle()</c> is the way to make sure that the instance exists.</summary>
    public void Idle()
    {
    }

    public bool IsValid() => Instance == this;

    protected override void OnWake()
    {
        Object.Keep();
        if (Living is { } first && first != this)
        {
            EngineLog.Error($"Another instance of {typeof(T).FullName} exists. The duplicate is destroyed.");
            DestroyNow();
            return;
        }

        instance = (T)this;
        Init();
    }

    protected override void OnQuit() => instance = null;

    private static T CreateTemporary()
    {
        var type = typeof(T).FullName;
        EngineLog.Warning($"No instance of {type}, a temporary one is created.");
        var created = SceneObject.Create($"Temp Instance of {type}").Add<T>();
        if (created.IsDestroyed)
            EngineLog.Error($"Problem during the creation of {type}");
        return created;
    }
}
