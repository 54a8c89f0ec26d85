namespace TesselPlatform.Core;

/// <summary>Listeners in the order in which they were added. The list must not change while it is traversed.</summary>
public class BaseInterfaceList<T>
{
    protected readonly List<T> list = [];

    public void Add(T item) => list.Add(item);

    public void Remove(T item) => list.Remove(item);

    public void Traverse(Action<T> action) => list.ForEach(action);

    public void Traverse<T1>(Action<T, T1> action, T1 p1) => Traverse(item => action(item, p1));

    public void Traverse<T1, T2>(Action<T, T1, T2> action, T1 p1, T2 p2) => Traverse(item => action(item, p1, p2));
}
