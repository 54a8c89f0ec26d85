/// <summary>The row of a package's rewards in the clear popup.</summary>
public sealed class RewardItemUI : Component
{
    /// <summary>
    /// Must stay the name that ClearPopupLayout registers its widget template with, since the pool
    /// is asked for widgets by it.
    /// </summary>
    public const string PoolName = "rewardwidget";

    private const float boxWidth = 5;
    private const float PairWidth = 3.4f;
    private const float CrowdedScale = 0.875f;
    private const float SecondsApart = 0.3f;
    private const string MotionId = "rewardAni";

    public required Transform list;

    /// <summary>
    /// Filled by ShowItem in the order of the rewards, and played in that order by ShowRewardItem.
    /// </summary>
    private readonly List<RewardWidget> rewardlist = [];
    private float scale = 1;

    /// <summary>Lays out the current package's rewards, unseen until <see cref="ShowRewardItem"/>.</summary>
    public void InitRewardItem()
    {
        Object.SetActive(true);
        // Stops a motion that still runs before its widgets go back to the pool, or it would go on
        // scaling them in their next use.
        Tweens.Kill(MotionId);
        CommonFun.ClearRecycleWidget(PoolName);
        ShowItem(ClassicTavelinData.GetRewardItemCurrentLevel(), ClassicTavelinData.GetRewardCurrentLevel());
        list.Object.SetActive(false);
    }

    public void ShowItem(string[] rewardItems, int[] rewardItemCounts)
    {
        // Names and counts are paired by index, so a surplus in the longer array is ignored.
        var count = Math.Min(rewardItems.Length, rewardItemCounts.Length);
        rewardlist.Clear();
        // Kept in the field because ShowRewardItem also lands each widget at this size.
        scale = count > 2 ? CrowdedScale : 1;
        list.Object.Scaled(scale);
        for (var i = 0; i < count; i++)
        {
            // A reward without a widget is skipped, but its place stays empty, because places
            // follow the index.
            if (CVPool.GetItem<RewardWidget>(PoolName, list.Object) is not { } reward)
                continue;

            reward.InitSet(rewardItems[i], rewardItemCounts[i]);
            reward.Object.At(PlaceOf(i, count), -1.14f, -0.1f);
            // Starts at nothing, so that the landing motion can swell it into view.
            reward.GetRewardWidget().LocalScale = Vector3.Zero;
            rewardlist.Add(reward);
        }
    }

    public void ShowRewardItem()
    {
        Tweens.Complete(MotionId);
        list.Object.SetActive(true);
        var motion = Tweens.Sequence().WithId(MotionId).BoundTo(this);
        foreach (var (index, reward) in rewardlist.Index())
        {
            reward.Object.Scaled(1);
            // Landings start 0.3 seconds apart and last 0.7 each, so they overlap: three rewards
            // start at 0, 0.3 and 0.6, and the last is down at 1.3.
            motion.InsertLanding(index * SecondsApart, reward.GetRewardWidget(), scale, reward.PlayParticle);
        }
    }

    public void DisableRewardItem() => Object.SetActive(false);

    /// <summary>The icon of the coin reward, or the row itself when there is none.</summary>
    public SceneObject GetCoinObject() =>
        rewardlist.Find(reward => reward.ItemName == ItemId.Coin)?.item.Object ?? Object;

    public void OnCloseShowRewardITem() => Object.Scaled(1);

    /// <summary>
    /// Spreads the row evenly around zero: two stand at -1.7 and 1.7, three at -2.5, 0 and 2.5. One
    /// alone is handled apart, as it would divide zero by zero.
    /// </summary>
    private static float PlaceOf(int index, int count) =>
        count == 1 ? 0 : (count == 2 ? PairWidth : boxWidth) * (index / (count - 1f) - 0.5f);
}
