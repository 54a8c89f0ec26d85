/*
 * Shows one duel of the list and hands a tap on it to the callback from InitSet. InitSet stores
 * the room, shows either a button or a clock, and lets SetUserInfo find the opponent. A computer
 * opponent or the one for the match of the day is shown at once, while others come from
 * MultiData.GetUser through OnCompleteGetUser. A row can be given another duel at any time, so a
 * late answer counts only if its id still matches roomInfo.
 */
using Data;
using TesselModule.CVSound;

/// <summary>One duel in the league page's list.</summary>
public sealed class MultiWidget : CVRecycler
{
    public const string PoolName = "multiwidget";

    private const int LongestName = 8;

    public required SceneObject button;
    public required Label buttonText;
    public required SceneObject time;
    public required Label timeText;
    public required Label name;
    public required SlicedSprite bg;
    public required BoxCollider boxcol;
    public required SceneObject photo;
    public required Sprite picture;
    public required SceneObject pictureObject;
    public required SceneObject badge;

    /// <summary>
    /// Null until ShowUser receives an opponent; a tap before then passes the null on.
    /// </summary>
    private User? matchUser;
    private Action<string, Room, User?>? onClickButton;

    public string roomId { get; private set; } = "";

    public Room roomInfo { get; private set; } = new();

    /// <param name="onClick">Called for the first tap only; the opponent is null until fetched.</param>
    public void InitSet(string roomId, Room roomInfo, int idx, Action<string, Room, User?> onClick)
    {
        // Compared before the next line overwrites the old room. A new opponent blanks the name
        // and picture at once, while a refresh with the same opponent keeps them until SetUserInfo
        // shows the user again.
        if (roomInfo.yourId != this.roomInfo.yourId)
            ShowUser(null);
        (this.roomId, this.roomInfo, onClickButton) = (roomId, roomInfo, onClick);
        bg.ImageName = int.IsOddInteger(idx) ? "img_levellist_blue" : "img_levellist_ivory";
        badge.SetActive(roomInfo.type == RoomTypes.TodayMatch);

        // CaptionOf gives null for a Send room, even one with an outcome, and while the computer
        // is thinking. The row then shows the clock and takes no taps.
        var caption = CaptionOf(roomInfo);
        boxcol.Enabled = caption is not null;
        button.SetActive(caption is not null);
        time.SetActive(caption is null);
        if (caption is null)
            SetTime(roomInfo.time);
        else
            buttonText.Text = caption;
        SetUserInfo();
    }

    /// <summary>
    /// Shows the age as hours and minutes without turning hours into days: 7 minutes read 0:07, and
    /// 26 hours and 5 minutes read 26:05.
    /// </summary>
    public void SetTime(int unixTime)
    {
        // The sender's clock may be ahead of ours.
        var age = TimeSpan.FromTicks(Math.Max(0, MultiData.AgeOf(unixTime).Ticks));
        timeText.Text = $"{(int)age.TotalHours:D1}:{age.Minutes:D2}";
    }

    public void SetUserInfo()
    {
        var yourId = roomInfo.yourId ?? "";
        switch (roomInfo.type)
        {
            case RoomTypes.Computer or RoomTypes.Scheduled:
                EngineLog.Info($"SetUserInfo AI {yourId}");
                ShowUser(User.Computer(yourId));
                break;
            case RoomTypes.TodayMatch:
                ShowUser(MultiData.GetTodayUser());
                break;
            default:
                MultiData.GetUser(yourId, OnCompleteGetUser);
                break;
        }
    }

    public void OnClickButton()
    {
        // Taps after the first still play the sound, but the callback has been taken out and stays
        // null until the next InitSet.
        CVSoundHelper.Play("btn_click");
        if (roomInfo.type == RoomTypes.Response)
            MultiTavelinData.SetMultiMode(true);

        (var onClick, onClickButton) = (onClickButton, null);
        onClick?.Invoke(roomId, roomInfo, matchUser);
    }

    /// <summary>What the row's button reads; null while the opponent has yet to play.</summary>
    private static string? CaptionOf(Room room) =>
        room.type == RoomTypes.Send || room.IsComputerThinking ? null : room.HasOutcome ? "See Result" : "Play";

    private void OnCompleteGetUser(bool isFound, string yourId, User user)
    {
        // The row may have gone to another duel while the answer was on its way.
        if (yourId == roomInfo.yourId)
            ShowUser(user);
    }

    /// <summary>
    /// A null user empties the name and, through Portrait, brings back the placeholder picture.
    /// </summary>
    private void ShowUser(User? user)
    {
        matchUser = user;
        name.Text = user?.ShownFirstName().CutTo(LongestName) ?? "";
        DrawImage(user?.photourl);
    }

    private void DrawImage(string? url) => Portrait.Show(picture, url);
}
