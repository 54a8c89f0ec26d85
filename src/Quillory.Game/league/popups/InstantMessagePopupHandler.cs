/// <summary>Shows one message.</summary>
public sealed class InstantMessagePopupHandler : LeaguePopupBase
{
    public const string PopupName = "InstantMessagePopup";

    private const string DefaultMessage =
        "Sorry for any inconvenience.\nGoogle Account is not available.\nUse Facebook Account Instead.";

    /// <summary>Set it right before queuing the popup; it is shown once.</summary>
    public static string? stringMessage;

    public required Label txtContent;

    public override void OnEnterPopup(object param)
    {
        txtContent.Text = string.IsNullOrEmpty(stringMessage) ? DefaultMessage : stringMessage;
        stringMessage = null;
    }

    public void OnClickClose() => Close();
}
