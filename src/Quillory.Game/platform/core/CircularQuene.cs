/// <summary>A history: a list that forgets its oldest entry when it is full.</summary>
public class CircularQuene<T>(int maxCount) : List<T>
{
    /// <summary>Lowering it trims nothing: each <see cref="Add"/> drops one entry at most.</summary>
    public int MaxCount { get; set; } = maxCount;

    public new void Add(T item)
    {
        base.Add(item);
        if (Count > MaxCount)
            RemoveAt(0);
    }

    /// <summary>Takes out the newest entry; there must be one.</summary>
    public T Pop()
    {
        var newest = this[^1];
        RemoveAt(Count - 1);
        return newest;
    }
}
