/// <summary>Asks for a sign-in provider, and closes with a <see cref="MULTI_LOGIN"/>.</summary>
public sealed class MultiLoginPopupHandler : LeaguePopupBase
{
    public const string PopupName = "MultiLoginPopup";

    public void OnClickFacebookLogin() => ClickAndClose(MULTI_LOGIN.FB);

    public void OnClickGoogleLogin() => ClickAndClose(MULTI_LOGIN.GOOGLE);
}
