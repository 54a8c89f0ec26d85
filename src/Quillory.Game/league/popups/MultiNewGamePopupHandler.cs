/// <summary>Asks whom to challenge, and closes with a <see cref="MULTI_NEW"/>.</summary>
public sealed class MultiNewGamePopupHandler : LeaguePopupBase
{
    public const string PopupName = "MultiNewGamePopup";

    public void OnClickNewGame() => ClickAndClose(MULTI_NEW.RANDOM);

    public void OnClickFindFrend() => ClickAndClose(MULTI_NEW.FRIEND);

    public void OnClickClose() => ClickAndClose(MULTI_NEW.CLOSE);

    public void OnEscape() => OnClickClose();
}
