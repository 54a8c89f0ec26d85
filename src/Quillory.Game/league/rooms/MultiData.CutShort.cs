using Data;
using TesselPlatform.Store;

// A round that the game did not live to end. Once its words were on the board, the next start ends it as "End match"
// would have: the opponent gets a result, and the fee has bought one round. Before that, nothing was seen, and the
// round is undone: the fee goes back, and a challenge that was accepted is offered again.
public static partial class MultiData
{
    /// <summary>The current duel, as the round to remember while it is played.</summary>
    public static LeagueRound MakeRoundUnderWay(bool isStart, int fee) => new()
    {
        me = MultiLogin.GetMyId(),
        mine = my,
        isStart = isStart,
        yourId = matchUserId,
        you = matchUser,
        isComputer = isAIMatch,
        aiTiming = aiTiming,
        roomId = isStart ? null : roomId,
        room = isStart ? null : matchRoom.Copy(),
        fee = fee,
        isTodayMatch = IsTodayMatch(),
    };

    /// <summary>
    /// Ends the round that was left under way, if any, and counts it. True when its result waits to be shown, which
    /// <see cref="TakeRoundResult"/> gives.
    /// </summary>
    public static bool EndRoundCutShort()
    {
        if (MultiTavelinData.GetRoundUnderWay() is not { } round)
            return false;

        if (round.answer is null)
        {
            Undo(round);
            return false;
        }

        my = round.mine ?? my;
        SetOpponent(round.yourId ?? "", round.you ?? new User(), round.isComputer);
        aiTiming = round.aiTiming ?? ComputerTuning.None;
        (roomId, matchRoom) = (round.roomId ?? "", round.room ?? new Room("", 0, 0, 0, "", "", ""));
        MultiTavelinData.point = round.point;
        MultiTavelinData.SetMatchStart(round.isStart);
        MultiTavelinData.SetMultiMode(true);
        if (!round.isSent)
            MultiTavelinData.SendRound(round.me ?? "", round.answer, round.theme ?? "");
        countedAtStart = CountRound();
        return true;
    }

    // One write returns the fee and forgets the round, so that a crash can neither lose the one nor repeat it.
    private static void Undo(LeagueRound round)
    {
        EngineLog.Info($"A league round against {round.yourId} ended before its board showed; it is undone.");
        if (round.fee > 0)
        {
            Wallet.Gain(ItemId.Coin, round.fee, MultiMatchUI.FeeSource);
            EconomyLog.SendEconomyLog(LOG_FROM.MULTI_ENTRANCE_FEE, LOG_TYPE.SUPPLY, ItemId.Coin, round.fee);
        }

        if (round.isTodayMatch)
            Preferences.SetInt(TodayFinishPref, 0);
        MultiTavelinData.ForgetRound();
        Wallet.Save();
    }
}
