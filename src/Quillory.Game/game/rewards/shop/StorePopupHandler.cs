/*
 * Runs the shop popup, which shows the coins and the number of hints held, and pays coins for a
 * visit to the game's page. OnEnterPopup hides the object that opened it, and OnLeavePopup shows
 * that object again. The visit spans several calls: the click locks the scene and sets
 * openFacebookLike, the next pause change starts CoPayForLike, and that routine pays and unlocks.
 */
using Quillory.Backends;
using TesselPlatform.Store;

/// <summary>Shows what the player holds. An object given as the parameter is hidden meanwhile.</summary>
public sealed class StorePopupHandler : RewardPopupHandler
{
    /// <summary>The setting with the address of the game's page on the social network.</summary>
    public const string LikePageSetting = "likePageUrl";

    private const int LikeCoins = 500;
    private const float ListLength = 8;
    private const float BottomMaskY = -6.61f;

    public required MyCoin mycoin;
    public required SceneObject facebooklike;
    public required KitUIScrollableArea scrollArea;
    public required SceneObject listContent;
    public required Label clueText;
    public required Label letterText;
    public required Label twinkleText;
    public required SceneObject bottomMask;

    private SceneObject? callbackObject;
    private bool openFacebookLike;

    public override void OnEnterPopup(object param)
    {
        EngineLog.Info(" !!! ");
        // A popup that was given itself as the opener would be switched off here, hence the second
        // test.
        if (param is SceneObject opener && opener != Object)
        {
            EngineLog.Info(" ========  :: " + opener.Name);
            callbackObject = opener;
            opener.SetActive(false);
        }

        openFacebookLike = false;
        mycoin.DisplayCoin();
        LayOutList();
        clueText.Text = $"{Wallet.GetItemCount(ItemId.Clue)}";
        letterText.Text = $"{Wallet.GetItemCount(ItemId.Letter)}";
        twinkleText.Text = $"{Wallet.GetItemCount(ItemId.Twinkle)}";
        bottomMask.At(0, BottomMaskY);
        EngineLog.Info(" !!!!!!!!!!!!!! ");
    }

    public override void OnLeavePopup()
    {
        // Forgetting the opener keeps a later opening without a parameter from showing an old one
        // again on leaving.
        callbackObject?.SetActive(true);
        callbackObject = null;
    }

    public void OnClickClose()
    {
        if (TakePress())
            Close();
    }

    public void OnEscape()
    {
        // Asks only whether input is taken now, where the cross goes through TakePress.
        if (TakesInput)
            Close();
    }

    public void OnClickFacebookLike()
    {
        if (!TakePress())
            return;

        Scene.Lock();
        // Set before the page opens, so that the pause which follows already finds it.
        openFacebookLike = true;
        Backend.Device.OpenURL(Settings.GetString(LikePageSetting));
    }

    /// <summary>
    /// The direction of the change is not looked at. With a visit pending the payment starts, and
    /// otherwise the scene is unlocked.
    /// </summary>
    protected override void OnPauseChanged(bool paused)
    {
        if (openFacebookLike)
            StartRoutine(CoPayForLike());
        else
            Scene.Unlock();
    }

    private IEnumerator CoPayForLike()
    {
        // Cleared before the wait, so that a further pause change during that second does not pay
        // again.
        openFacebookLike = false;
        Preferences.SetInt("FACEBOOK_LIKE", 1);
        // The coins fly from the row itself if it has no such child.
        var icon = facebooklike.Child("face/bg/icon") ?? facebooklike;
        mycoin.GainCoin(LikeCoins, "FACEBOOK_LIKE_REWARD", icon, isGainAni: true);
        Scene.SendMessage<PlaySceneHandler>("DisplayItem");
        yield return Wait.Seconds(1);

        LayOutList();
        Scene.Unlock();
    }

    /// <summary>
    /// Puts the list back to its top and hides the like row; runs on opening and after the payment.
    /// </summary>
    private void LayOutList()
    {
        scrollArea.ContentLength = ListLength;
        listContent.At(0, 0);
        facebooklike.SetActive(false);
    }
}
