/// <summary>Pages that follow a drag along their line and settle on one. Its object needs a collider.</summary>
public sealed partial class ScrollView : Component
{
    /// <summary>The main camera unless set.</summary>
    public Camera? viewCamera;

    /// <summary>The content that moves: a direct, unscaled child.</summary>
    public required SceneObject itemRoot;

    /// <summary>The pages in their order: direct children of <see cref="itemRoot"/>.</summary>
    public List<SceneObject> items = [];

    /// <summary>The pages rest lower, to make room for an extra slot.</summary>
    public bool haveExpendSlot;

    /// <summary>Receives the three messages, with this view's object.</summary>
    public SceneObject? targetObject;

    public string messageScrollBegin = "";
    public string messageScroll = "";
    public string messageScrollEnd = "";
    public Action<ScrollView>? onScrollBegin;
    public Action<ScrollView>? onScroll;
    public Action<ScrollView>? onScrollEnd;

    private const float SlotHeight = 2;
    private const float LiftAbove = 10;
    private const float Lift = 1;

    private int currentIndex;
    private int targetIndex;
    private Vector3 initPosition;

    public int GetScrollIndex() => currentIndex;

    /// <summary>Moves to a page over that many seconds; an index past the end means the last page.</summary>
    public void SetScrollIndex(int index, float time = 0)
    {
        Tweens.Complete(itemRoot.Transform);
        var page = Math.Max(0, Math.Min(index, items.Count - 1));
        if (page != currentIndex)
            Announce(messageScroll, onScroll);
        currentIndex = targetIndex = page;
        if (page >= items.Count)
            return;

        if (time > 0)
        {
            itemRoot.Transform.MoveLocalTo(RestPosition(page), time).Eased(Ease.InOutCubic).OnComplete(ScrollEnd);
            return;
        }

        itemRoot.Transform.LocalPosition = RestPosition(page);
        ScrollEnd();
    }

    public void ScrollEnd() => Announce(messageScrollEnd, onScrollEnd);

    protected override void OnWake()
    {
        if (itemRoot.Parent != Object)
            EngineLog.Warning($"ScrollView : '{itemRoot.Name}' must be a child of '{Object.Name}'.");
        if (itemRoot.Transform.LocalScale != Vector3.One)
            EngineLog.Warning($"ScrollView : '{itemRoot.Name}' must have a scale of 1.");
        foreach (var item in items.Where(item => item.Parent != itemRoot))
            EngineLog.Warning($"ScrollView : '{item.Name}' must be a child of '{itemRoot.Name}'.");

        viewCamera ??= Camera.Main;
        initPosition = itemRoot.Transform.LocalPosition;
    }

    protected override void OnFirstFrame() => SetScrollIndex(currentIndex);

    private Vector3 RestPosition(int page)
    {
        var place = initPosition + itemRoot.Transform.Position - items[page].Transform.Position;
        if (haveExpendSlot)
            place.Y -= SlotHeight;
        if (place.X >= 0 && (place.Y > LiftAbove || page >= 1))
            place.Y += Lift;
        return place;
    }

    private void Announce(string message, Action<ScrollView>? callback)
    {
        if (message.Length > 0)
            targetObject?.SendMessage(message, Object);
        callback?.Invoke(this);
    }
}
