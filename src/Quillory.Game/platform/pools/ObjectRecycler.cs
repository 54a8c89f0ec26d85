/// <summary>A private stock of copies of one template. A copy is free while it is inactive.</summary>
public sealed class ObjectRecycler
{
    private readonly List<SceneObject> objectList = [];

    /// <summary>Set the properties, then call <see cref="Init()"/>.</summary>
    public ObjectRecycler()
    {
    }

    public ObjectRecycler(Template template, int count) => Init(template, count, parent: null);

    public delegate void ObjectRecuyclerChangedEventHandler(int available, int total);

    public event ObjectRecuyclerChangedEventHandler? onObjectRecyclerChanged;

    public Template? objectToRecycle { get; set; }

    public int totalObjectsAtStart { get; set; }

    public SceneObject? parent { get; set; }

    /// <summary>Hands out a free copy, or else a new one.</summary>
    public SceneObject nextFree
    {
        get
        {
            var free = objectList.Find(IsFree) ?? Grow();
            free.SetActive(true);
            AnnounceChange();
            return free;
        }
    }

    public void Init()
    {
        objectList.Clear();
        while (objectList.Count < totalObjectsAtStart)
            Grow().SetActive(false);
    }

    public void Init(SceneObject? parent)
    {
        this.parent = parent;
        Init();
    }

    public void Init(Template template, int count, SceneObject? parent)
    {
        (objectToRecycle, totalObjectsAtStart) = (template, count);
        Init(parent);
    }

    public void freeObject(SceneObject obj)
    {
        obj.SetActive(false);
        AnnounceChange();
    }

    /// <summary>Frees every copy without raising the event.</summary>
    public void freeAll() => objectList.ForEach(obj => obj.SetActive(false));

    private static bool IsFree(SceneObject obj) => !obj.IsActiveSelf && !obj.IsDestroyed;

    private SceneObject Grow()
    {
        var template = objectToRecycle ?? throw new InvalidOperationException("The recycler has no template.");
        var copy = template.Instantiate(parent);
        objectList.Add(copy);
        return copy;
    }

    private void AnnounceChange() => onObjectRecyclerChanged?.Invoke(objectList.Count(IsFree), objectList.Count);
}
