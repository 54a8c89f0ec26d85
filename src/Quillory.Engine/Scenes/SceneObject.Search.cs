namespace Quillory.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of a type or interface on this object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>A component that the object's layout is known to have.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>The first component of a type on this object or its nearest ancestor that has one.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first component of a type on this object or its descendants.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class =>
        GetAllBelow<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllBelow<T>(bool includeInactive = false) where T : class =>
        Tree(includeInactive).SelectMany(member => member.components).OfType<T>();

    /// <summary>This object and its descendants, depth first, each parent before its children.</summary>
    public List<SceneObject> Tree(bool includeInactive = false)
    {
        List<SceneObject> members = [];
        Collect(members, includeInactive);
        return members;
    }

    /// <summary>The descendant at a path of names such as "body/title", active or not.</summary>
    public SceneObject? Child(string path)
    {
        var names = path.Split('/', 2);
        var child = children.Find(candidate => candidate.Name == names[0]);
        return names.Length == 1 ? child : child?.Child(names[1]);
    }

    /// <summary>
    /// Calls the method of that name on every component that has one, whether the object is active or not.
    /// </summary>
    public void SendMessage(string method, object? argument = null, Receiver receiver = Receiver.Required)
    {
        if (!Messages.Deliver(this, method, argument) && receiver == Receiver.Required)
            EngineLog.Error($"The message {method} to '{Path}' has no receiver.");
    }

    /// <summary>Sends a message to this object and its active descendants; none of them has to receive it.</summary>
    public void BroadcastMessage(string method, object? argument = null)
    {
        foreach (var member in Tree())
            Messages.Deliver(member, method, argument);
    }

    private void Collect(List<SceneObject> members, bool includeInactive)
    {
        members.Add(this);
        foreach (var child in children)
        {
            if (includeInactive || child.IsActiveSelf)
                child.Collect(members, includeInactive);
        }
    }
}
