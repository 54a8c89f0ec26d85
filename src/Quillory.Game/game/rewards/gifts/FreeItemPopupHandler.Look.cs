/*
 * Sets out and reveals the gift held in status, itemName and itemCount. On entry the handler calls
 * Arrange, then SetGift, and then either SetRewardItem with ShowRewardItemPop for a league box or
 * ShowItemPop for a single gift. That order matters, because the reveal of a single gift reads the
 * scale that SetGift leaves. Nothing is paid here; the reveal only ends by bringing in the button
 * that closes the popup.
 */
using TesselModule.CVSound;

// How each gift is set out and revealed.
public sealed partial class FreeItemPopupHandler
{
    private const float Beat = 0.5f;
    private const float CoinScale = 1.3f;

    public required Label title;
    public required Sprite freeItemImage;
    public required Label freeItemCount;
    public required SceneObject okBtn;
    public required Sprite boxImage;
    public required SceneObject rewardCoin;
    public required Label rewardCoinText;
    public required SceneObject rewardLetter;
    public required SceneObject rewardFrozen;
    public required SceneObject freeItem;
    public required SceneObject rewardItem;
    public required SlicedSprite bg;
    public required SceneObject description;
    public required ParticleEffect sparks;

    /// <summary>Heaps the content of a league box over its opening.</summary>
    public void SetRewardItem()
    {
        const float Z = -0.4f;

        // The figure comes from CoinsIn, which also sets what the box owes, so shown and paid
        // agree: 50, 70 or 100.
        rewardCoinText.Text = $"{BoxCoins}";
        rewardLetter.SetActive(status != BronzeBox);
        rewardFrozen.SetActive(status == GoldBox);
        // Each case places only the pieces its box shows, with both position and angle, so no pose
        // remains from a box shown earlier.
        switch (status)
        {
            case BronzeBox:
                rewardCoin.At(0.2327256f, 0.9870654f, Z).Turned(0);
                break;
            case SilverBox:
                rewardCoin.At(-0.65f, 1.16f, Z).Turned(3.458f);
                rewardLetter.At(0.95f, 1.18f, Z).Turned(-5.589f);
                break;
            default:
                rewardCoin.At(-1.165704f, 0.6514941f, Z).Turned(6.098001f);
                rewardLetter.At(-0.07585867f, 1.399907f, Z).Turned(4.414f);
                rewardFrozen.At(1.305937f, 0.817876f, Z).Turned(-15);
                break;
        }
    }

    public void ShowItemPop()
    {
        freeItemCount.Object.SetActive(false);
        okBtn.SetActive(false);
        StartRoutine(CoShowItemPop());
    }

    public void ShowRewardItemPop()
    {
        okBtn.SetActive(false);
        StartRoutine(CoShowRewardItemPop());
    }

    /// <summary>
    /// With a Beat of 0.5 the gift bursts after half a second, its count appears after one second
    /// and the button after one and a half.
    /// </summary>
    public IEnumerator CoShowItemPop()
    {
        const float RestingScale = 0.9f;

        // Read before the image is shrunk, since this is the size that the burst must return to:
        // 1.3 for coins, 1 for other items.
        var fullScale = freeItemImage.Transform.LocalScale.X;
        freeItemImage.Object.Scaled(RestingScale);
        yield return Wait.Seconds(Beat);

        Burst(freeItemImage.Transform, RestingScale, fullScale);
        yield return Wait.Seconds(Beat);

        freeItemCount.Object.Appear();
        yield return Wait.Seconds(Beat);

        okBtn.Appear();
    }

    public IEnumerator CoShowRewardItemPop()
    {
        // The heap bursts as one group and without the opening pause, so the button comes after a
        // single Beat.
        Burst(rewardItem.Transform, from: 0.5f, to: 1);
        yield return Wait.Seconds(Beat);

        okBtn.Appear();
    }

    private void Burst(Transform gift, float from, float to)
    {
        CVSoundHelper.Play("bonus");
        gift.PopIn(Beat, from, to);
        sparks.Play();
    }

    private void Arrange()
    {
        // The last case serves both the boxes and the free booster, which differ only in their
        // heading.
        var (heading, panelHeight, titleY, buttonY) = status switch
        {
            FreeReward => ("Free Reward!", 470, 5.1f, -4f),
            FirstMatchGift => ("First Match Gift", 450, 4.8f, -3.6f),
            _ => (IsBox ? "Get reward!" : "Free item!", 410, 4.36f, -3.33f),
        };
        var isFirstMatch = status == FirstMatchGift;

        bg.Size = new Vector2(RewardLayouts.PrizePanelWidth, panelHeight);
        title.Text = heading;
        title.Object.At(0, titleY, -0.1f);
        okBtn.At(0, buttonY);
        // A box status is part of the picture's name, so "silver" gives img_silverbox_open. Gifts
        // that are not league boxes come out of the gold one.
        boxImage.ImageName = $"img_{(IsBox ? status : GoldBox)}box_open";
        boxImage.Object.At(0, isFirstMatch ? -0.5f : -0.53f, -0.2f);
        description.SetActive(isFirstMatch);
        freeItem.At(0, isFirstMatch ? 0.5f : 0).SetActive(!IsBox);
        rewardItem.SetActive(IsBox);
    }

    private void SetGift((string Item, int Count) gift)
    {
        (itemName, itemCount) = gift;
        var isCoin = itemName == ItemId.Coin;
        // A pop-in still running from an earlier gift would go on changing the scale, and
        // CoShowItemPop could then take a halfway size for the full one.
        Tweens.Kill(freeItemImage.Transform);
        freeItemImage.Object.Scaled(isCoin ? CoinScale : 1);
        freeItemImage.ImageName = isCoin ? "img_coin_499" : RewardLayouts.IconOf(itemName);
        freeItemCount.Text = $"{itemCount}";
        freeItemCount.Material = CountMaterials.Of(itemName);
    }
}
