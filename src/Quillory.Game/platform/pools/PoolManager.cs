using Corvelle.Diagnostics;

namespace TesselModule.CVPool;

/// <summary>Holds the pools. Objects that are not in use rest below its own object.</summary>
public sealed class PoolManager : SingletonComponent<PoolManager>
{
    private readonly Dictionary<string, PoolInfo> poolInfos = new(StringComparer.OrdinalIgnoreCase);
    private readonly Queue<Recycler> prepareQueue = [];
    private bool returnsAbandoned;

    public override void Init()
    {
        if (Pool.Instance.templates is not { } templates)
            return;

        foreach (var template in templates.OfType<Template>())
            CheckTemplate(template);
        returnsAbandoned = true;
    }

    public bool Contains(string itemName) => poolInfos.ContainsKey(itemName);

    public PoolInfo? GetPool(string itemName) => poolInfos.GetValueOrDefault(itemName);

    /// <summary>Makes sure that the pool holds at least so many objects, in use or not.</summary>
    public void WarmUpItem(string itemName, int count)
    {
        if (OpenPool(itemName) is not { } pool)
            return;

        for (var counter = 0; pool.pooledObjects.Count < count; counter++)
        {
            var recycler = pool.Grow(Object);
            recycler.Object.Name = $"{itemName}_{counter}";
            recycler.Release();
        }
    }

    /// <summary>An active copy of the template; null, with a failed assertion, for an unknown name.</summary>
    public SceneObject? GetItem(string itemName, SceneObject? parent = null)
    {
        if (OpenPool(itemName) is not { } pool)
            return null;

        // A new copy starts as a root, so that it wakes even when its parent is inactive.
        var recycler = pool.pooledObjects.Find(static candidate => !candidate.IsDestroyed && candidate.IsPrepared)
            ?? pool.Grow(parent: null);
        if (parent is not null)
            recycler.Object.SetParent(parent);
        recycler.Reset();
        recycler.State = RECYCLE_STATE.OCCUPIED;
        return recycler.Object;
    }

    public T? GetItem<T>(string itemName, SceneObject? parent = null) where T : class =>
        GetItem(itemName, parent)?.Get<T>();

    /// <summary>The objects that are handed out or not yet taken back; without a name, those of all pools.</summary>
    public List<SceneObject> GetUsingItems(string? itemName = null) =>
    [
        .. GetTargets(itemName)
            .Where(recycler => !recycler.IsDestroyed && !recycler.IsPrepared)
            .Select(recycler => recycler.Object),
    ];

    public List<SceneObject> GetUsingItems<T>(string? itemName = null) where T : class =>
        GetUsingItems(itemName).FindAll(item => item.Get<T>() is not null);

    public IEnumerable<Recycler> GetTargets(string? itemName) =>
        string.IsNullOrEmpty(itemName)
            ? poolInfos.Values.SelectMany(pool => pool.pooledObjects)
            : GetPool(itemName)?.pooledObjects ?? [];

    /// <summary>Deactivates the object at once. It can be handed out again from the next frame on.</summary>
    public void Abandon(Recycler recycler)
    {
        recycler.State = RECYCLE_STATE.ABANDONED;
        prepareQueue.Enqueue(recycler);
        recycler.Release();
    }

    public void AbandonImmediate(Recycler recycler)
    {
        recycler.State = RECYCLE_STATE.ABANDONED;
        recycler.Object.SetParent(Object);
        recycler.Release();
        recycler.State = RECYCLE_STATE.PREPARED;
    }

    /// <summary>Destroys every pooled object, in use or not, and forgets the pools.</summary>
    public void Clear()
    {
        ClearPool();
        poolInfos.Clear();
    }

    /// <summary>Destroys every pooled object, in use or not.</summary>
    public void ClearPool()
    {
        foreach (var pool in poolInfos.Values)
            pool.DestroyAll();
    }

    public void CheckTemplate(Template template)
    {
        if (template.Sample.Get<Recycler>() is null)
            Debugger.Assert(false, $"{template.Name} has not 'CVRecycler'");
        else
            poolInfos.TryAdd(template.Name, new PoolInfo(template));
    }

    public void CheckTemplate(string itemName)
    {
        if (Contains(itemName))
            return;

        var folder = Pool.Instance.templatePath;
        var path = folder.Length == 0 ? itemName : $"{folder}/{itemName}";
        if (Template.Find(path) is { } template)
            CheckTemplate(template);
        else
            Debugger.Assert(false, $"{path} is not located");
    }

    // Late in the frame, so that no handler, routine or tween meets an object again in the frame it gave it back.
    protected override void OnLateFrame()
    {
        while (returnsAbandoned && prepareQueue.TryDequeue(out var recycler))
        {
            // One that was taken back at once meanwhile may already serve a new user.
            if (recycler.IsDestroyed || recycler.State != RECYCLE_STATE.ABANDONED)
                continue;

            recycler.State = RECYCLE_STATE.PREPARED;
            recycler.Object.SetParent(Object);
        }
    }

    private PoolInfo? OpenPool(string itemName)
    {
        CheckTemplate(itemName);
        var pool = GetPool(itemName);
        if (pool is null)
            Debugger.Assert(false, $"Can't find item - {itemName}");
        return pool;
    }

    /// <summary>One template and all the copies made of it, oldest first.</summary>
    public sealed class PoolInfo(Template template)
    {
        public Template templateObject => template;

        public List<Recycler> pooledObjects { get; } = [];

        internal Recycler Grow(SceneObject? parent)
        {
            var recycler = template.Instantiate(parent).Require<Recycler>();
            pooledObjects.Add(recycler);
            return recycler;
        }

        internal void DestroyAll()
        {
            foreach (var recycler in pooledObjects)
            {
                if (recycler.IsDestroyed)
                    EngineLog.Error($"Object is already destroyed: {template.Name}");
                else
                    recycler.Object.Destroy();
            }

            pooledObjects.Clear();
        }
    }
}
