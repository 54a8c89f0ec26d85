/*
 * Builds the profile popup's object tree and, within the same expression, fills the handler's
 * required members by assignment, Bind or out argument. The handler's OnEnterPopup later writes
 * the player's data into those labels and objects, so a member left unbound here would have
 * nothing to show.
 */
using static Layouts;

public static class ProfilePopupLayout
{
    /// <summary>
    /// The white circle behind is 14 wider, 164 against 150, and so shows as a rim.
    /// </summary>
    private const float PortraitWidth = 150;
    /// <summary>
    /// Distance of both columns from the middle; the rows lie 2.1 apart, from -0.65 to -4.85.
    /// </summary>
    private const float ColumnX = 2.06f;

    [ScreenLayout]
    public static SceneObject Build(ProfilePopupHandler handler) =>
        Popup(ProfilePopupHandler.PopupName, handler,
            Panel(width: 520, height: 760,
                Ribbon("Profile"),
                CloseButton(nameof(handler.OnClickClose)),
                Group("portrait", at: (0, 3.95f),
                    Picture("circle", width: PortraitWidth + 14).Tinted(Color.White),
                    handler.photo = Picture("img_user", width: PortraitWidth).Object,
                    Picture("circle", width: PortraitWidth).Named("picture").Hidden()
                        .Bind(out handler.picture).Bind(out handler.pictureObject)),
                handler.name = Title(at: (0, 1.9f), size: 40).Plain(),
                handler.email = Title(at: (0, 1.1f), size: 24).Tinted(Palette.FadedInk).Plain(),
                Figure("Games played", at: (-ColumnX, -0.65f), out handler.gamePlayed),
                Figure("Games won", at: (ColumnX, -0.65f), out handler.gameWon),
                Figure("Highest score", at: (-ColumnX, -2.75f), out handler.highestScore),
                Figure("Average score", at: (ColumnX, -2.75f), out handler.averageScore),
                Figure("Longest streak", at: (-ColumnX, -4.85f), out handler.logestStreak),
                Figure("Current streak", at: (ColumnX, -4.85f), out handler.currentStreak)));

    /// <summary>
    /// Returns the box for the tree and hands its value label out to the handler.
    /// </summary>
    private static SceneObject Figure(string caption, (float X, float Y) at, out Label value) =>
        Inset(width: 220, height: 106, at,
            value = Title("0", at: (0, 0.27f), size: 42, width: 190),
            Body(caption, at: (0, -0.45f), size: 22, width: 200));
}
