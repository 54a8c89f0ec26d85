namespace Corvelle.MultiPlayer.Editor;

/// <summary>A transport for trying a match alone: the opponent repeats what the player does, a second later.</summary>
public sealed class MatchEditor101 : MatchImplBase
{
    private const float DelaySeconds = 1;

    protected override void OpenImpl(int gameVariant, Action<bool>? callback)
    {
        EngineLog.Info("MatchEditor101.OpenImpl");
        CreateUsers();
        Match.IsMaster = true;
        Later(() => OnOpenInternal(true));
    }

    protected override void CloseImpl(bool opponent) => EngineLog.Info("MatchEditor101.CloseImpl");

    protected override void SendInternalImpl(byte cmd, object msg)
    {
        EngineLog.Info($"MatchEditor101.SendInternalImpl : {(PACKET)cmd}");
        if ((PACKET)cmd != PACKET.FIN)
            Later(() => OnRecvInternal(cmd, msg));
    }

    /// <summary>Nothing comes back from a match that has closed meanwhile.</summary>
    private static void Later(Action echo)
    {
        var me = Match.Me;
        TaskManager.DoSecondsAfter(
            () =>
            {
                if (State != STATE.NONE && Match.Me == me)
                    echo();
            },
            DelaySeconds);
    }
}
