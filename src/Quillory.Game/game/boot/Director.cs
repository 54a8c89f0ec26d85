using Corvelle;
using Quillory.Backends;
using TesselModule.CVSound;
using TesselPlatform.Store;

/// <summary>Starts the game once "Play" has loaded, and renews the reminders whenever the player leaves.</summary>
public sealed partial class Director : Component
{
    private const string Postfix = "MASTER";
    private const string FirstRunDoneKey = "INIT_COIN";
    private const string TokenResetKey = "FB_LOGOUT";
    private const string LastPlayTimeKey = "LAST_PLAY_TIME";
    private const int StarterCoins = 200;
    private const int StarterLetters = 5;
    private const float FirstRunSecondsWithoutAds = 180;

    private bool hasCatalogue;

    public static Director? Instance { get; private set; }

    /// <summary>While set, the board draws solved rows in the three answer colours.</summary>
    public static bool IsFilmVideo { get; set; }

    public static Color AnswerBlock { get; set; } = Color.White;

    public static Color AnswerText { get; set; } = Color.White;

    public static Color AnswerLine { get; set; } = Color.White;

    private static bool IsFirstRun => PlatformContext.Instance is { isFirstRun: true };

    public static void SetLastPlayTime()
    {
        Preferences.SetInt(LastPlayTimeKey, CommonFun.NowDateTimeToUnixTimeStamp());
        Preferences.Save();
    }

    protected override void OnWake()
    {
        Instance ??= this;
        IsFilmVideo = false;
        Scene.EnableAndroidEscapeEvent = true;
        Input.MultiTouch = false;
        Root.SetPostfix(Postfix);
        Platform.Init();
        SetFaceBookInit();

        hasCatalogue = Catalogue.IsWhole;
        if (hasCatalogue)
        {
            SetInit();
            PayOwedRewards();
        }
    }

    protected override void OnFirstFrame()
    {
        if (!hasCatalogue)
        {
            ExplainBrokenCatalogue();
            return;
        }

        ClassicTavelinData.RecoverLevelData();
        ClassicTavelinData.LoadCurrentDictionary();
        AdManager.Instance.Run(AdManagerMode.Video);
        if (IsFirstRun)
            AdManager.Instance.SkipInterstitial(FirstRunSecondsWithoutAds);
        // A league round that the last run did not live to end is ended and counted first, and its result is the first
        // screen.
        OpenFirstScreen(isRoundCutShort: MultiData.EndRoundCutShort());
        TellWhatWasKept();
        PushAlarm.PushDaily();
        PushAlarm.PushDailyDelete();
        CVSoundHelper.PlayBGM("bgm_lobby");
        StartRoutine(MultiInit());
    }

    protected override void OnFrame()
    {
        if (Input.WentUp(Key.A) && Profile.IsEnableCheat && !Input.IsTyping
            && hasCatalogue && !Scene.IsPopupOpen(SettingPopupHandler.PopupName))
            Scene.ShowPopup(SettingPopupHandler.PopupName, SETTING.MULTI_PLAY);
    }

    protected override void OnPauseChanged(bool paused) => NotePresence();

    protected override void OnQuit() => NotePresence();

    private static void SetFaceBookInit()
    {
        var facebook = Backend.Facebook;
        if (facebook.IsInitialized)
            facebook.ActivateApp();
        else
            facebook.Init(facebook.ActivateApp);
    }

    private static void SetInit()
    {
        if (AreGrantsDue())
        {
            SetInitWallet();

            // One save holds the grants and their mark, so that a crash can neither lose nor repeat them.
            Preferences.SetInt(FirstRunDoneKey, 1);
            Preferences.SetInt(TokenResetKey, 1);
            Wallet.Save();
            PushAlarm.PushDormant();
        }
        else if (PredatesTokenReset())
        {
            Preferences.SetInt(TokenResetKey, 1);
            MultiLogin.ForgetFacebookToken();
        }
    }

    // No mark, or a whole number of none or less, is a first run; a mark that cannot be read is still the mark, so that
    // rubbish in it pays no grant again.
    private static bool AreGrantsDue() =>
        !Preferences.HasKey(FirstRunDoneKey) || Preferences.GetInt(FirstRunDoneKey, defaultValue: 1) <= 0;

    // A mark that cannot be read is still there: rubbish in it must not cost the player the league's sign-in.
    private static bool PredatesTokenReset() =>
        !Preferences.HasKey(TokenResetKey) || Preferences.GetInt(TokenResetKey, defaultValue: -1) == 0;

    private static void SetInitWallet()
    {
        Grant(ItemId.Coin, StarterCoins, "INIT_COIN");
        Grant(ItemId.Letter, StarterLetters, "INIT_LETTER_ITEM");

        static void Grant(string item, int count, string source)
        {
            Wallet.Gain(item, count, source);
            EconomyLog.SendEconomyLog(LOG_FROM.FOR_STARTER, LOG_TYPE.SUPPLY, item, count);
        }
    }

    /// <summary>
    /// Pays what a screen showed before the game ended. The notice of it is kept in the same write, for the first
    /// screen to show.
    /// </summary>
    private static void PayOwedRewards()
    {
        if (OwedRewards.TakeAll() is [_, ..])
            Preferences.Flush();
    }

    /// <summary>
    /// Tells what this start or one before it could not read in the wallet, and what they paid, where no notice has
    /// shown it yet. Each stays in the save until a frame has shown the notice: a kill before the player saw it, as at
    /// the first frames, which the screen may not show yet, leaves it for the next start.
    /// </summary>
    private static void TellWhatWasKept()
    {
        if (WalletInstance.Notice is { } wallet)
            Notice.Show(wallet, onSeen: () => Forget(WalletInstance.ForgetNotice));
        if (OwedRewards.Notice is { } paid)
            Notice.Show(paid, onSeen: () => Forget(() => OwedRewards.ForgetNotice(paid)));

        static void Forget(Action forget)
        {
            forget();
            Preferences.Save();
        }
    }

    /// <param name="isRoundCutShort">
    /// A league round ended at this start, and the player is to see its result. Its card opens the lobby also for a
    /// player who has not cleared the first level, since the round would have ended there, and its box is taken there.
    /// </param>
    private static void OpenFirstScreen(bool isRoundCutShort)
    {
        if (isRoundCutShort || ClassicTavelinData.IsLevelClear(0, 0))
        {
            Scene.ChangeTo("MainScene", isRoundCutShort ? ENTER.MULTIPLAY_END : ENTER.INIT);
            return;
        }

        MultiTavelinData.SetMultiMode(false);
        Scene.ChangeTo("PlayScene");
    }

    private static void ExplainBrokenCatalogue() => NativeInterface.ShowAlert(
        $"{App.ProductName} cannot start",
        "The game's levels are missing or damaged. Please install the game again. Your progress is kept.",
        "Quit",
        _ => App.Quit());

    private void NotePresence()
    {
        if (!hasCatalogue)
            return;
        PushAlarm.PushDormant();
        PushAlarm.PushMultiPlay();
        PushAlarm.PushMultiDisappear();
        SetLastPlayTime();
    }
}
