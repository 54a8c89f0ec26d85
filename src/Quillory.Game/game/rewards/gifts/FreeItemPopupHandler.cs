using TesselPlatform.Store;

/// <summary>Shows a gift coming out of a box, and pays it on closing. The parameter says which gift.</summary>
public sealed partial class FreeItemPopupHandler : RewardPopupHandler
{
    public const string FreeBooster = "free";
    public const string FreeReward = "reward";
    public const string FirstMatchGift = "multi_new_gift";
    public const string BronzeBox = "bronze";
    public const string SilverBox = "silver";
    public const string GoldBox = "gold";

    private const int FirstMatchCoins = 50;

    private static readonly Odds<(string Item, int Count)> Rewards = new(
        ((ItemId.Coin, 30), 25), ((ItemId.Coin, 50), 40), ((ItemId.Coin, 75), 15),
        ((ItemId.Twinkle, 1), 10), ((ItemId.Letter, 1), 10));

    private static readonly Odds<(string Item, int Count)> Boosters = new(
        ((ItemId.FrozenTime, 1), 30), ((ItemId.Twinkle, 1), 20), ((ItemId.Letter, 1), 50));

    private string status = FreeBooster;
    private string itemName = ItemId.Letter;
    private int itemCount = 1;

    private bool IsBox => status is BronzeBox or SilverBox or GoldBox;

    private int BoxCoins => status switch { GoldBox => 100, SilverBox => 70, _ => 50 };

    public override void OnEnterPopup(object param)
    {
        status = param as string ?? status;
        Arrange();
        if (IsBox)
        {
            SetRewardItem();
            ShowRewardItemPop();
            return;
        }

        if (status == FirstMatchGift)
            SetGift((ItemId.Coin, FirstMatchCoins));
        else
            SetBoosterItem(isReward: status == FreeReward);
        ShowItemPop();
    }

    public void SetBoosterItem(bool isReward) => SetGift((isReward ? Rewards : Boosters).Draw());

    public void GainItem()
    {
        switch (status)
        {
            case FreeBooster:
                Wallet.Gain(itemName, itemCount, "FREE_BOOSTER");
                Preferences.SetInt(BoosterPopupHandler.SelectedKey(itemName), 1);
                break;
            case FreeReward:
                Wallet.Gain(itemName, itemCount, "FREE_REWARD");
                break;
            case FirstMatchGift:
                GainAndReport(itemName, itemCount, "MULTI_NEW_GIFT", LOG_FROM.MULTI_NEW_GIFT);
                break;
            case BronzeBox or SilverBox or GoldBox:
                GainBox("MULTI_REWARD_" + status.ToUpperInvariant());
                break;
        }

        Wallet.Save();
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

    private static void GainAndReport(string item, int count, string source, LOG_FROM from)
    {
        Wallet.Gain(item, count, source);
        EconomyLog.SendEconomyLog(from, LOG_TYPE.SUPPLY, item, count);
    }

    private void GainBox(string source)
    {
        Wallet.Gain(ItemId.Coin, BoxCoins, source);
        if (status == SilverBox)
        {
            GainAndReport(ItemId.Letter, 1, source, LOG_FROM.MULTI_REWARD_SILVER);
        }
        else if (status == GoldBox)
        {
            GainAndReport(ItemId.FrozenTime, 1, source, LOG_FROM.MULTI_REWARD_GOLD);
            GainAndReport(ItemId.Letter, 1, source, LOG_FROM.MULTI_REWARD_GOLD);
        }
    }
}
