/// <summary>All that the catalogue's container may do to the pool of holders.</summary>
public static class ContextPoolAdapter
{
    public static void Reset() => ContextPool.Reset();
}
