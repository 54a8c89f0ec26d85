/// <summary>Says whether the league is locked or open. It closes with true when the player wants to join.</summary>
public sealed class LeaguePopupHandler : LeaguePopupBase
{
    public const string PopupName = "LeaguePopup";
    public const int Locked = 0;
    public const int Open = 1;

    public required Sprite image;
    public required Label description;
    public required Label title;

    /// <summary>
    /// Kept between entries: a parameter that is not an int leaves the last value, which is 0,
    /// Locked, at first.
    /// </summary>
    private int stat;

    public override void OnEnterPopup(object param)
    {
        stat = param as int? ?? stat;
        // A value other than Locked or Open leaves the heading, text and picture unchanged.
        if (stat == Locked)
            Show("Locked", "Complete Spain package to join the Vantors League", "img_league_lock");
        else if (stat == Open)
            Show("Join Vantor's league", "Play with other vantors\nin the Vantor's League!", "img_league");
    }

    /// <summary>
    /// OK on the locked notice closes with false, just as Escape does.
    /// </summary>
    public void OnClickOk() => ClickAndClose(stat == Open);

    public void OnEscape() => ClickAndClose(false);

    private void Show(string heading, string text, string crest) =>
        (title.Text, description.Text, image.ImageName) = (heading, text, crest);
}
