/// <summary>The player's name, address and league statistics.</summary>
public sealed class ProfilePopupHandler : LeaguePopupBase
{
    public const string PopupName = "ProfilePopup";

    public required Sprite picture;
    public required SceneObject photo;
    public required SceneObject pictureObject;
    public required Label gamePlayed;
    public required Label gameWon;
    public required Label highestScore;
    public required Label averageScore;
    public required Label logestStreak;
    public required Label currentStreak;
    public required Label name;
    public required Label email;

    /// <summary>
    /// Entered again after a picture was drawn, the popup must not keep showing it, so the
    /// placeholder comes back first and CoDraw swaps the two objects only once a picture has been
    /// decoded.
    /// </summary>
    public override void OnEnterPopup(object param)
    {
        name.Text = MultiData.my.FirstName();
        email.Text = MultiData.my.email;

        var record = Catalogue.GameSave.record;
        // Before the first counted round the average shows 0, which also keeps the division below
        // from a zero divisor.
        var rounds = record.multiTotalMatcingCount;
        gamePlayed.From(record.multiplayed);
        gameWon.From(record.multiwonplayed);
        highestScore.From(record.multiHighScore);
        averageScore.From(rounds == 0 ? 0 : record.multiTotalScore / rounds);
        logestStreak.From(record.multiMaxWinStreak);
        currentStreak.From(record.multiWinStreak);

        photo.SetActive(true);
        pictureObject.SetActive(false);
        var url = Preferences.GetString(MultiLogin.PicturePref);
        // The check only looks for "http" in the text, which form encoding leaves readable; CoDraw
        // does the unescaping. Without such an address the placeholder stays.
        if (PlayerPicture.IsAddress(url))
            StartRoutine(PlayerPicture.CoDraw(url, photo, pictureObject, picture));
    }

    public void OnClickClose() => ClickAndClose();

    public void OnEscape() => OnClickClose();
}
