/*
 * Builds the popups for a new game, a friend search, a choice of account and a round that ran out
 * of time. Each method receives its handler, passes the handler's PopupName to Popup, and stores
 * in the handler's fields the parts that the handler changes later. Buttons name the handler's
 * methods through nameof, and those methods close the popup with the player's answer or act on it
 * first.
 */
using static Layouts;

/// <summary>The league's popups that ask the player something.</summary>
public static class LeagueChoiceLayouts
{
    /// <summary>
    /// The buttons of the time-up popup share this width but are 80 high, not ChoiceHeight.
    /// </summary>
    private const float ChoiceWidth = 420;
    private const float ChoiceHeight = 88;

    /// <summary>
    /// Nothing here changes after it is built, so the handler keeps no parts. The two choices close
    /// with RANDOM and FRIEND, and the close button with CLOSE, so the caller gets a MULTI_NEW in
    /// each case.
    /// </summary>
    [ScreenLayout]
    public static SceneObject NewGame(MultiNewGamePopupHandler handler) =>
        Popup(MultiNewGamePopupHandler.PopupName, handler,
            Panel(width: 520, height: 600,
                Ribbon("New Game"),
                CloseButton(nameof(handler.OnClickClose)),
                Halo(at: (0, 2.4f), width: 280),
                Picture("img_league", at: (0, 2.4f), width: 180),
                Body("Who would you like to challenge?", at: (0, 0.05f), size: 28, width: 470),
                GoButton("Random player", at: (0, -1.65f), nameof(handler.OnClickNewGame),
                    ChoiceWidth, ChoiceHeight, icon: "glyph_shuffle"),
                NeutralButton("Find a friend", at: (0, -3.55f), nameof(handler.OnClickFindFrend),
                    ChoiceWidth, ChoiceHeight, icon: "glyph_users")));

    /// <summary>
    /// The description is built empty, and the handler fills it on entry. Its height has to hold
    /// the longest message, the one for an unknown address, which takes at least three lines. The
    /// input field is kept because the handler reads, clears and focuses it.
    /// </summary>
    [ScreenLayout]
    public static SceneObject FindFriend(MultiFindFriendPopupHandler handler) =>
        Popup(MultiFindFriendPopupHandler.PopupName, handler,
            Panel(width: 520, height: 500,
                Ribbon("Find a Friend"),
                CloseButton(nameof(handler.OnClickClose)),
                handler.displayName = Title("Your friend's email", at: (0, 2.6f), size: 30),
                handler.inputField = TextField("name@example.com", at: (0, 1.35f), width: 450),
                handler.description = Body(at: (0, -0.6f), size: 26, width: 470, height: 130),
                GoButton("Find", at: (0, -2.8f), nameof(handler.OnClickFindFriend),
                    width: 300, ChoiceHeight, icon: "glyph_search")));

    /// <summary>
    /// Has no close button: the two buttons here close it with MULTI_LOGIN.FB or
    /// MULTI_LOGIN.GOOGLE.
    /// </summary>
    [ScreenLayout]
    public static SceneObject Login(MultiLoginPopupHandler handler) =>
        Popup(MultiLoginPopupHandler.PopupName, handler,
            Panel(width: 520, height: 430,
                Ribbon("Sign In"),
                Body("Choose an account for the league.", at: (0, 1.75f), size: 28, width: 470),
                NeutralButton("Facebook", at: (0, -0.1f), nameof(handler.OnClickFacebookLogin),
                    ChoiceWidth, ChoiceHeight, icon: "glyph_user"),
                NeutralButton("Google", at: (0, -2), nameof(handler.OnClickGoogleLogin),
                    ChoiceWidth, ChoiceHeight, icon: "glyph_user")));

    // The handler places the text and two of the buttons, from the middle of the screen.
    [ScreenLayout]
    public static SceneObject TimeUp(MultiTimeUpPopupHandler handler) =>
        Popup(MultiTimeUpPopupHandler.PopupName, handler,
            Panel(width: 520, height: 670, at: (0, 0.95f),
                Ribbon("Out of Time"),
                Halo(at: (0, 3.4f), width: 240),
                Picture("icon_timer", at: (0, 3.4f))),
            handler.description = Body("Keep going with\n15 more seconds?", size: 34).Object,
            handler.coinBtn =
                GoButton("", at: default, nameof(handler.OnClickUseCoin), ChoiceWidth, height: 80, icon: "icon_coin")
                    .Bind(out handler.coinText),
            handler.rewardBtn = GoldButton("Watch a video", at: (0, -1.625f), nameof(handler.OnClickVideoAd),
                ChoiceWidth, height: 80, icon: "glyph_video"),
            handler.endBtn = DangerButton("End round", at: default, nameof(handler.OnClickClose), ChoiceWidth, 80))
        .With(handler.mycoin = MyCoinLayout.Counter());
}
