/*
 * Turns an ALERT passed at opening into wording, a choice of buttons and, in the end, a yes-or-no
 * result. OnEnterPopup keeps the alert in stat and fills the labels through Ask, which shows two
 * buttons, or Tell, which shows the single confirm button. The click methods read stat again
 * through OkDeclines to work out what the pressed button meant, and Answer closes the popup with
 * that.
 */
using TesselModule.CVSound;

/// <summary>The game's yes-or-no question. It closes with true when the player chose the action.</summary>
public sealed class AlertPopupHandler : Component, IPopupWnd
{
    public const string PopupName = "AlertPopup";

    public required Label title;
    public required Label content;
    public required SceneObject okBtn;
    public required Label okBtnText;
    public required SceneObject noBtn;
    public required Label noBtnText;
    public required SceneObject closeBtn;
    public required SceneObject confirmBtn;
    public required Label confirmBtnText;
    public required SceneObject people;

    private ALERT stat;

    // These two put "go on playing" on the green button, so the action is on the other.
    private bool OkDeclines => stat is ALERT.QUIT or ALERT.MULTI_QUIT;

    public void DoDataExchange() { }

    public void OnEnterPopup(object param)
    {
        // A parameter that is not an ALERT leaves the value of the last opening, or QUIT on the
        // first, since that is zero.
        stat = param as ALERT? ?? stat;
        people.SetActive(stat is ALERT.HAVING_FUN or ALERT.RATE_US);
        switch (stat)
        {
            case ALERT.QUIT:
                Ask("Quit", "Are you sure you want to quit?", ok: "Keep playing", no: "Quit");
                break;
            case ALERT.NETWORK_FAIL:
                Tell("Fail", "Please check your internet\nconnection and try again.");
                break;
            case ALERT.MULTI_QUIT:
                Ask("End match", "Are you sure you\nwant to end this match?", ok: "Resume", no: "End match");
                break;
            case ALERT.HAVING_FUN:
                Ask("Having fun?", Beside("Are you enjoying", 18, ',') + Beside("Quillory?", 18, ','),
                    ok: "Love it", no: "Not really");
                break;
            case ALERT.RATE_US:
                Ask("Rate us!", Beside("Show us some love", 17, '.') + Beside("by rating our game!", 16, '.'),
                    ok: "Sure!", no: "No thanks");
                break;
        }
    }

    public void OnLeavePopup() { }

    /// <summary>
    /// The confirm button lands here too, so NETWORK_FAIL closes with true. For QUIT the green
    /// button says "Keep playing", OkDeclines is true and the result is false; for RATE_US it says
    /// "Sure!" and the result is true.
    /// </summary>
    public void OnClickOk() => Answer(!OkDeclines);

    public void OnClickNo() => Answer(OkDeclines);

    /// <summary>
    /// Back gives false for every alert, whichever side the declining button is on.
    /// </summary>
    public void OnEscape() => Answer(false);

    /// <summary>A line that leaves room for the picture. A mark in the panel's colour makes its blanks count.</summary>
    private static string Beside(string line, int blanks, char mark) =>
        $"\n{line}{new string(' ', blanks)}<color=#EBE1D1FF>{mark}</color>";

    private static void Answer(bool yes)
    {
        CVSoundHelper.Play("btn_click");
        Scene.ClosePopup(PopupName, yes);
    }

    private void Ask(string heading, string question, string ok, string no)
    {
        (okBtnText.Text, noBtnText.Text) = (ok, no);
        Show(heading, question, isQuestion: true);
    }

    private void Tell(string heading, string message)
    {
        confirmBtnText.Text = "OK";
        Show(heading, message, isQuestion: false);
    }

    /// <summary>
    /// Sets all the buttons both ways, so that a notice shown after a question keeps none of its
    /// buttons.
    /// </summary>
    private void Show(string heading, string text, bool isQuestion)
    {
        (title.Text, content.Text) = (heading, text);
        okBtn.SetActive(isQuestion);
        noBtn.SetActive(isQuestion);
        confirmBtn.SetActive(!isQuestion);
        closeBtn.SetActive(false);
    }
}
