using System.Globalization;
using TesselModule.CVSound;

/// <summary>The daily wheel: one free spin, and a second on a richer wheel for a video.</summary>
public sealed partial class DailyWheelPopupHandleer : RewardPopupHandler
{
    private const float SegmentRadius = 3.1f;
    private const int NoForcedReward = -1;

    /// <summary>The name of <see cref="OwedKind.WheelPrize"/>, under which a drawn prize is owed.</summary>
    public const string PrizeKind = "DAILY_BONUS";

    /// <summary>False while the wheel spins.</summary>
    public static bool isAlarm = true;

    public required SceneObject[] items;
    public required MyCoin mycoin;
    public required Transform wheel;
    public required SceneObject stopBtn;
    public required SceneObject closeBtn;
    public required SceneObject topCloseBtn;
    public required SceneObject rewardBtn;

    /// <summary>The shown segments, clockwise from the top.</summary>
    private readonly List<SceneObject> itemList = [];

    private readonly List<SceneObject> reverseItemList = [];
    private DateTime rewardTime;
    private bool isShownVideoad;
    private string pickItemName = "";
    private string rewardItem = ItemId.Coin;
    private int rewardCount;

    /// <summary>The index of a shown segment that the next spin stops on instead of drawing; -1 for none.</summary>
    public int mForceReward { get; set; } = NoForcedReward;

    private float SegmentAngle => FullTurn / itemList.Count;

    private string PrizeSubject =>
        rewardTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + (isShownVideoad ? " second" : " first");

    public override void OnEnterPopup(object param)
    {
        mycoin.DisplayCoin();
        (isShownVideoad, isAlarm) = (false, true);
        WheelAngle = 0;
        Offer(stopBtn);
        Reset();
        SetRewardBonusTime();
    }

    public void Reset()
    {
        pickItemName = "";
        SetItem();
    }

    /// <summary>Opening the wheel uses it up for the day, spun or not.</summary>
    public void SetRewardBonusTime()
    {
        PushAlarm.PushSpin();
        rewardTime = Clock.Now;
        DailyBonusDay.Last = rewardTime;
        Preferences.Save();
    }

    /// <summary>Sets out the segments of the coming spin, clockwise from the top and facing outward.</summary>
    public void SetItem()
    {
        var leftOut = isShownVideoad ? WheelPrizes.FewestCoins : WheelPrizes.Box;
        foreach (var segment in items)
            segment.SetActive(segment.Name != leftOut);
        itemList.Clear();
        itemList.AddRange(items.Where(segment => segment.IsActiveSelf));
        reverseItemList.Clear();
        reverseItemList.AddRange(Enumerable.Reverse(itemList));

        foreach (var (index, segment) in itemList.Index())
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(SegmentAngle * index));
            segment.At(sin * SegmentRadius, cos * SegmentRadius, -1).Turned(-SegmentAngle * index);
            if (WheelPrizes.Of(segment.Name, isShownVideoad) is (not (ItemId.Coin or WheelPrizes.Box), var count))
                segment.Child("text")?.Require<Label>().Text = $"x{count}";
        }
    }

    public string GetRandomItem() => (isShownVideoad ? WheelPrizes.SecondSpin : WheelPrizes.FirstSpin).Draw();

    /// <summary>Draws the prize. Gives its segment's index, and the angle that puts it under the pointer.</summary>
    /// <param name="ElementIdx">The segment that wins if the wheel lacks the drawn one.</param>
    public int GetRandomElement(int ElementIdx, out float Angle)
    {
        var drawn = itemList.ElementAtOrDefault(mForceReward)?.Name ?? GetRandomItem();
        var target = reverseItemList.Find(segment => segment.Name == drawn) is { } found
            ? itemList.IndexOf(found)
            : ElementIdx;
        pickItemName = itemList[target].Name;
        Angle = SegmentAngle * target;
        return target;
    }

    /// <summary>The spin button.</summary>
    public void OnClickStop()
    {
        if (isAlarm && TakePress())
            Spin();
    }

    public void FinishAnimation()
    {
        (isAlarm, mForceReward) = (true, NoForcedReward);
        (rewardItem, rewardCount) = WheelPrizes.Of(pickItemName, isShownVideoad);
        string[] prize = [NewItemPopupHandler.WheelPrefix + rewardItem, $"{rewardCount}"];
        Scene.ShowPopup("NewItemPopup", prize, OnCloseNewItemPopup);
    }

    public void OnCloseNewItemPopup(object? result)
    {
        GainItem();
        if (isShownVideoad)
        {
            Close();
        }
        else if (IsVideoReady)
        {
            Offer(rewardBtn);
            isShownVideoad = true;
            Reset();
        }
        else
        {
            Offer(closeBtn);
        }
    }

    /// <summary>Pays the prize that the spin drew, which is owed from the draw on.</summary>
    public void GainItem()
    {
        OwedRewards.Take(OwedKind.WheelPrize, PrizeSubject);
        mycoin.DisplayCoin();
        Preferences.Flush();
    }

    public void OnClickVideo()
    {
        if (isAlarm && TakePress() && RequireNetwork())
            WatchVideo(onWatched: Spin, onMissed: () => Offer(closeBtn));
    }

    public void OnClosePopup()
    {
        if (isAlarm && TakePress())
            Close();
    }

    private void Spin()
    {
        Offer(null);
        CVSoundHelper.Play("dailywheel");
        SetDailySpinState();
        StartRound();
    }

    /// <summary>Shows one of the buttons under the wheel, and with it the cross; or none at all.</summary>
    private void Offer(SceneObject? button)
    {
        stopBtn.SetActive(button == stopBtn);
        rewardBtn.SetActive(button == rewardBtn);
        closeBtn.SetActive(button == closeBtn);
        topCloseBtn.SetActive(button is not null);
    }

    /// <summary>
    /// What the drawn segment pays, as it is owed under the day and the spin. The day is marked as used when the
    /// wheel opens, so a prize that a kill took could not be won again.
    /// </summary>
    private OwedReward DrawnPrize()
    {
        var (item, count) = WheelPrizes.Of(pickItemName, isShownVideoad);
        var isBox = item == WheelPrizes.Box;
        return new(OwedKind.WheelPrize, PrizeSubject, [
            .. (isBox ? WheelPrizes.BoxContent : [(item, count)]).Select(prize => new OwedItem(
                prize.Item, prize.Count, isBox ? "DAILY_BONUS_BOX" : "DAILY_BONUS", LOG_FROM.DAILY_SPIN)),
        ]);
    }
}
