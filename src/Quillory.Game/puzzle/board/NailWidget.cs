using static Layouts;

/// <summary>The nail in the corner of a block that cannot be moved.</summary>
public sealed class NailWidget : CVRecycler
{
    public const string PoolName = "nailwidget";

    [Template(PoolName)]
    public static SceneObject Build() =>
        Group(PoolName, at: default, new NailWidget(), Picture("nail", at: (0.82f, 0.9f), width: 36));

    public void DisableWidget() => CVPool.Abandon(Object);
}
