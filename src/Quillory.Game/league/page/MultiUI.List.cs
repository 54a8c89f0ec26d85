/*
 * Fills the league page with either the duels the player has received or those sent, one pooled
 * row per room. A tab tap resets the scroll and shows the spinner, then ShowTab marks the tab and
 * asks MultiData for its list, which OnDisplayWidget lays out. FetchRooms first reloads the rooms
 * from the server and then shows the received tab, or the status line on failure. Whether sendText
 * is active records which tab is chosen.
 */
using Data;
using TesselModule.CVSound;

// The two tabs and the list of duels under them.
public sealed partial class MultiUI
{
    /// <summary>From one row to the next, in world units.</summary>
    public const float WIDGET_GAP = 2.588028f;

    private const float LengthPerRoom = 2.41f;
    private const float LengthBesideRooms = 5;
    private const float VisibleLength = 6;
    private const float RowZ = -1;

    private const string ChosenTab = "btn_green_on";
    private const string OtherTab = "btn_grey_off";

    public void OnClickMyLeague() => ChooseTab(ShowMyLeagueList);

    public void OnClickMySendLeague() => ChooseTab(ShowMySendList);

    public void OnDisplayWidget(Dictionary<string, Room> list)
    {
        CommonFun.ClearRecycleWidget(MultiWidget.PoolName);
        var (rows, isAlarm) = (0, false);
        foreach (var (roomId, room) in list)
        {
            // A skipped room neither advances the row index, so it leaves no gap, nor counts
            // towards the alarm.
            if (room.yourId is null
                || CVPool.GetItem<MultiWidget>(MultiWidget.PoolName, multilist.Object) is not { } row)
                continue;

            row.InitSet(roomId, room, rows, OnClickButton);
            // Rows go downwards from 0: the second lies at -2.588028, the third at -5.176056.
            row.Object.At(0, -WIDGET_GAP * rows++, RowZ);
            isAlarm |= room.type is RoomTypes.Result or RoomTypes.Computer or RoomTypes.Cancel
                or RoomTypes.Response or RoomTypes.Scheduled;
        }

        noMatchtext.SetActive(rows == 0);
        // Three rooms give a length of 3 * 2.41 + 5 = 12.23, of which 6 is visible.
        scrollArea.SetLengths(list.Count * LengthPerRoom + LengthBesideRooms, VisibleLength);
        multiListLoading.DisableLoading();
        Scene.SendMessage<MainSceneHandler>(nameof(MainSceneHandler.ShowLeagueAlarm), isAlarm);
    }

    private void ChooseTab(Action showList)
    {
        CVSoundHelper.Play("btn_click");
        scrollArea.Value = 0;
        // The spinner starts before the request, because the arriving list is what stops it.
        ShowListSpinner();
        showList();
    }

    private void FetchRooms() => MultiData.GetMyMatchServerData(MultiLogin.GetMyId(), DisplayList);

    private void DisplayList(bool isFetched)
    {
        EngineLog.Info($"DisplayList {isFetched}");
        if (isFetched)
        {
            statusInfo.Text = "";
            ShowMyLeagueList();
        }
        else
        {
            ShowOutOfReach();
        }
    }

    private void ShowMyLeagueList() => ShowTab(isSent: false, MultiData.GetMyMatchList);

    private void ShowMySendList() => ShowTab(isSent: true, MultiData.GetSendMatchData);

    private void ShowTab(bool isSent, Action<Action<Dictionary<string, Room>>> requestList)
    {
        (sendBg.ImageName, responseBg.ImageName) = isSent ? (ChosenTab, OtherTab) : (OtherTab, ChosenTab);
        // This has to be set before the request, as the answer is checked against it.
        sendText.SetActive(isSent);
        sendTextG.SetActive(!isSent);
        responseText.SetActive(!isSent);
        responseTextG.SetActive(isSent);
        if (!MultiLogin.IsLogin())
            return;

        // The list of a tab that was left may arrive after that of the tab chosen since.
        requestList(list =>
        {
            // A sent list that arrives after a switch to the received tab finds sendText inactive
            // and is dropped.
            if (sendText.IsActiveSelf == isSent)
                OnDisplayWidget(list);
        });
    }

    // The spinner and the status line never show together: one waits for the league, the other has given up on it.
    private void ShowListSpinner()
    {
        statusInfo.Text = "";
        noMatchtext.SetActive(false);
        multiListLoading.Object.SetActive(true);
        multiListLoading.ShowLoading();
    }

    /// <summary>
    /// Rows already on display are left in place.
    /// </summary>
    private void ShowOutOfReach()
    {
        multiListLoading.DisableLoading();
        statusInfo.Text = OutOfReach;
    }
}
