/*
 * Shows one item with a landing animation, either as a newly unlocked hint or as a prize of the
 * wheel. OnEnterPopup reads the key and count, and the key's prefix chooses between ShowUnlocked
 * and ShowPrize. Both set the same labels, pictures and positions in full, so nothing from an
 * earlier showing remains. ShowItemAnimation runs last, on the finished arrangement.
 */
using System.Globalization;
using static RewardLayouts;

/// <summary>
/// Reveals a hint that was unlocked or a prize of the wheel, and grants neither. The parameter is two texts: the
/// item's key and its count.
/// </summary>
public sealed class NewItemPopupHandler : RewardPopupHandler
{
    public const string UnlockTwinkle = UnlockPrefix + ItemId.Twinkle;
    public const string UnlockClue = UnlockPrefix + ItemId.Clue;
    public const string WheelPrefix = "wheel_";

    private const string UnlockPrefix = "unlock_";
    /// <summary>
    /// Names the landing tween, so that a new showing can find one that still runs.
    /// </summary>
    private const string MotionId = "itemAni";

    public required Sprite itemSprite;
    public required Label title;
    public required Label description;
    public required Label itemCountText;
    public required SlicedSprite bg;
    public required SceneObject btn;
    public required Label btnText;
    public required SceneObject itemObj;
    public required ParticleEffect particle;
    public required SceneObject shine;

    private string item = UnlockTwinkle;
    private int itemCount;

    public override void OnEnterPopup(object param)
    {
        // Any other parameter keeps the item and count of the last showing, or the first values
        // above. A count that is not a whole number throws.
        if (param is string[] and [var key, var count])
            (item, itemCount) = (key, int.Parse(count, CultureInfo.InvariantCulture));
        // Clears sparks left from before; they play again from the landing.
        particle.Stop(clear: true);
        EngineLog.Info("NewItemPopupHandler : " + item);

        // "wheel_coin" becomes "coin", which is then compared with the item ids.
        if (item.Contains(WheelPrefix))
            ShowPrize(item.Replace(WheelPrefix, "").ToLowerInvariant());
        else
            ShowUnlocked();
        ShowItemAnimation();
    }

    public void ShowItemAnimation()
    {
        // An earlier landing is brought to its end before the scale is reset, or both would drive
        // the same object.
        Tweens.Complete(MotionId);
        itemObj.Scaled(1);
        Tweens.Sequence().WithId(MotionId).BoundTo(this).InsertLanding(0, itemObj.Transform, 1, particle.Play);
    }

    public void OnClickClose()
    {
        if (TakePress())
            Close();
    }

    public void OnEscape() => OnClickClose();

    private void ShowUnlocked()
    {
        Arrange(panelHeight: 410, titleY: 4.35f, itemY: 1.66f, buttonY: -3.28f);
        (title.Text, btnText.Text) = ("New Item Unlocked!", "Great");
        // "unlock_" is cut off to leave the item's id, by which the icon is found.
        itemSprite.ImageName = IconOf(item.Replace(UnlockPrefix, "").ToLowerInvariant());
        itemSprite.Scale = Vector3.One;
        itemCountText.Object.SetActive(false);
        // Another unlock key still shows its icon, with an empty description.
        description.Text = item switch
        {
            UnlockTwinkle => "Reveal the word for\na second with\n<color=#BD3ADEFF>Magic Wand!</color>",
            UnlockClue => "Uncover clue using\n<color=#00ACFFFF>Clue Hint</color>",
            _ => "",
        };
        description.Object.SetActive(true);
    }

    private void ShowPrize(string prize)
    {
        Arrange(panelHeight: 350, titleY: 3.59f, itemY: 0.89f, buttonY: -2.16f);
        (title.Text, btnText.Text) = ("You won!", "Claim");
        // Coin amounts get the same pictures as on the wheel: 50 and 75 share one, 100 has its
        // own, and 20 falls through to the plain coin icon.
        itemSprite.ImageName = (prize, itemCount) switch
        {
            (WheelPrizes.Box, _) => "img_dailybonus_giftbox",
            (ItemId.Coin, 50 or 75) => "img_coin_299",
            (ItemId.Coin, 100) => "img_coin_499",
            _ => IconOf(prize),
        };
        itemSprite.Scale = new Vector3(prize == ItemId.Coin ? 1.5f : 1);
        itemCountText.Text = $"x{itemCount}";
        // The box arrives with a count of 0, since its content is fixed, so "x0" is kept hidden.
        itemCountText.Object.SetActive(prize != WheelPrizes.Box);
        description.Object.SetActive(false);
    }

    /// <summary>
    /// Sets the panel's height and moves the pieces with it, as an unlock needs room for a
    /// description and a prize does not. The item is given a depth of -1, while the shine keeps to
    /// the default.
    /// </summary>
    private void Arrange(float panelHeight, float titleY, float itemY, float buttonY)
    {
        bg.Size = new Vector2(PrizePanelWidth, panelHeight);
        title.Object.At(0, titleY, -0.1f);
        itemObj.At(0, itemY, -1);
        shine.At(0, itemY);
        btn.At(0, buttonY);
    }
}
