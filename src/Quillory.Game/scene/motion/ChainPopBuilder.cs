/// <summary>Pops the pressable items below its object into view, row by row, each time it is enabled.</summary>
public sealed class ChainPopBuilder : Component
{
    public Y_DIRECTION direction = Y_DIRECTION.DOWN;
    public float delaySecOnStart;
    public float popIntervalSec = 0.03f;

    /// <summary>Items that are named like one of these are left out.</summary>
    public List<SceneObject> ignoreList = [];

    private const float RetrySeconds = 0.01f;
    private const float GrowSeconds = 0.2f;
    private const float SpringSeconds = 0.2f;
    private const float SpringStartScale = 0.95f;

    private List<Transform> items = [];

    public enum Y_DIRECTION
    {
        UP,
        DOWN,
    }

    public bool IsAscending() => direction != Y_DIRECTION.DOWN;

    /// <summary>Collects the items in the order in which they pop.</summary>
    public void Init() => items =
    [
        .. Object.Tree(includeInactive: true)
            .Where(member => member.Get<KitUIItem>() is not null && ignoreList.All(other => other.Name != member.Name))
            .Select(member => member.Transform)
            .OrderBy(item => IsAscending() ? item.Position.Y : -item.Position.Y),
    ];

    public IEnumerator AnimateChainPop()
    {
        // Completing a pop starts its springs, which must end as well before the resting scales can be read.
        Tweens.Complete(Object.Name);
        Tweens.Complete(Object.Name);
        if (items.Count == 0)
        {
            yield return Wait.Seconds(RetrySeconds);
            Init();
        }

        // Rows are counted first: shrinking an item moves the items inside it.
        var row = -1;
        var rows = items.ConvertAll(item => IsSamePositionWithPrevItem(item) ? row : ++row);
        var chain = Tweens.Sequence().WithId(Object.Name);
        foreach (var (item, itemRow) in items.Zip(rows))
            chain.Insert(delaySecOnStart + popIntervalSec * itemRow, MakeTweener(item));
    }

    public bool IsSamePositionWithPrevItem(Transform item) =>
        items.IndexOf(item) is > 0 and var index && items[index - 1].Position.Y == item.Position.Y;

    public Tween MakeTweener(Transform item)
    {
        var scale = item.LocalScale;
        return item.ScaleTo(scale, GrowSeconds).From(0).Eased(Ease.InQuad)
            .OnStart(Reveal).OnComplete(() => AnimateLikePudding(item));

        // An item that wakes now takes the scale that it finds for its resting scale.
        void Reveal()
        {
            item.LocalScale = scale;
            item.Object.SetActive(true);
        }
    }

    public void AnimateLikePudding(Transform item) =>
        item.ScaleTo(item.LocalScale, SpringSeconds).From(SpringStartScale).Eased(Ease.InOutBack).WithId(Object.Name);

    protected override void OnWake() => Init();

    protected override void OnEnable() => StartRoutine(AnimateChainPop());
}
