/// <summary>Shows a gift coming out of a box, and pays it on closing. The parameter says which gift.</summary>
public sealed partial class FreeItemPopupHandler : RewardPopupHandler
{
    public const string FreeBooster = "free";
    public const string FreeReward = "reward";
    public const string FirstMatchGift = "multi_new_gift";
    public const string BronzeBox = "bronze";
    public const string SilverBox = "silver";
    public const string GoldBox = "gold";

    /// <summary>
    /// The name of <see cref="OwedKind.FreeItem"/>, under which a gift is owed once it shows: with its status as the
    /// subject, or for a drawn gift its status and a serial.
    /// </summary>
    public const string GiftKind = "FREE_ITEM";

    /// <summary>Counts the gifts drawn, so that each is owed under a subject of its own.</summary>
    public const string DrawnGiftsKey = "FREE_ITEM_DRAWN";

    private const int FirstMatchCoins = 50;
    private const char SerialMark = '#';

    private static readonly Odds<(string Item, int Count)> Rewards = new(
        ((ItemId.Coin, 30), 25), ((ItemId.Coin, 50), 40), ((ItemId.Coin, 75), 15),
        ((ItemId.Twinkle, 1), 10), ((ItemId.Letter, 1), 10));

    private static readonly Odds<(string Item, int Count)> Boosters = new(
        ((ItemId.FrozenTime, 1), 30), ((ItemId.Twinkle, 1), 20), ((ItemId.Letter, 1), 50));

    private string status = FreeBooster;
    private string subject = FreeBooster;
    private string itemName = ItemId.Letter;
    private int itemCount = 1;

    private bool IsBox => status is BronzeBox or SilverBox or GoldBox;

    private int BoxCoins => CoinsIn(status);

    /// <summary>
    /// Owes a gift whose content its status fixes, the first match's or a box's, before the popup shows it: the
    /// caller saves it with the mark that it was won.
    /// </summary>
    public static void OweGift(string status) =>
        OwedRewards.Owe(GiftOf(status, status, (ItemId.Coin, FirstMatchCoins)));

    /// <summary>
    /// Draws a random gift, "free" or "reward", and owes it under a subject of its own, which the popup is to be
    /// opened with: a gift still owed from before is never the one drawn now. The caller saves it before it shows.
    /// </summary>
    public static string OweDrawnGift(string status)
    {
        var serial = Preferences.GetInt(DrawnGiftsKey);
        string subject;
        do
            subject = $"{status}{SerialMark}{++serial}";
        while (OwedRewards.Find(OwedKind.FreeItem, subject) is not null);

        Preferences.SetInt(DrawnGiftsKey, serial);
        OwedRewards.Owe(GiftOf(status, subject, (status == FreeReward ? Rewards : Boosters).Draw()));
        return subject;
    }

    /// <param name="param">The status, or the subject under which a drawn gift is owed.</param>
    public override void OnEnterPopup(object param)
    {
        subject = param as string ?? status;
        status = subject.Split(SerialMark)[0];
        Arrange();

        // It owes nothing itself: whatever wins a gift owes it, and saves it, before it opens the popup to show it.
        if (OwedRewards.Find(OwedKind.FreeItem, subject) is { items: [var owed, ..] })
        {
            SetGift((owed.item, owed.count));
        }
        else
        {
            EngineLog.Warning($"FreeItemPopup: nothing is owed under {subject}, so it pays nothing.");
            SetGift(status == FirstMatchGift ? (ItemId.Coin, FirstMatchCoins) : (ItemId.Letter, 1));
        }

        if (IsBox)
        {
            SetRewardItem();
            ShowRewardItemPop();
        }
        else
        {
            ShowItemPop();
        }
    }

    /// <summary>Pays the gift that shows, if it is owed. A second call pays nothing.</summary>
    public void GainItem()
    {
        if (OwedRewards.Take(OwedKind.FreeItem, subject) is not null && status == FreeBooster)
            Preferences.SetInt(BoosterPopupHandler.SelectedKey(itemName), 1);
        Preferences.Flush();
    }

    public void OnClickClose()
    {
        if (!TakePress())
            return;
        GainItem();
        Close();
    }

    public void OnEscape() => OnClickClose();

    private static int CoinsIn(string box) => box switch { GoldBox => 100, SilverBox => 70, _ => 50 };

    /// <summary>What the gift of that status pays, owed under the subject; a single gift is the one given.</summary>
    private static OwedReward GiftOf(string status, string subject, (string Item, int Count) single)
    {
        var source = status switch
        {
            FreeBooster => "FREE_BOOSTER",
            FreeReward => "FREE_REWARD",
            FirstMatchGift => "MULTI_NEW_GIFT",
            _ => "MULTI_REWARD_" + status.ToUpperInvariant(),
        };
        OwedItem[] items = status switch
        {
            FreeBooster or FreeReward => [new(single.Item, single.Count, source)],
            FirstMatchGift => [new(single.Item, single.Count, source, LOG_FROM.MULTI_NEW_GIFT)],
            BronzeBox => [new(ItemId.Coin, CoinsIn(status), source)],
            SilverBox =>
            [
                new(ItemId.Coin, CoinsIn(status), source),
                new(ItemId.Letter, 1, source, LOG_FROM.MULTI_REWARD_SILVER),
            ],
            GoldBox =>
            [
                new(ItemId.Coin, CoinsIn(status), source),
                new(ItemId.FrozenTime, 1, source, LOG_FROM.MULTI_REWARD_GOLD),
                new(ItemId.Letter, 1, source, LOG_FROM.MULTI_REWARD_GOLD),
            ],
            _ => [],
        };
        return new(OwedKind.FreeItem, subject, items);
    }
}
