/// <summary>
/// Logs a match's opening and final scores, and holds the match's user id and room as static state
/// open to callers.
/// </summary>
public static class MultiData
{
    public static string matchUserId = "";
    public static Data.Room matchRoom = new();

    public static void SendMatchRoomInitInfo(int score, string answer, string theme) =>
        EngineLog.Info($"MultiData.SendMatchRoomInitInfo : {score} {answer} {theme}");

    public static void SendMatchRoomFinishInfo(int score) =>
        EngineLog.Info($"MultiData.SendMatchRoomFinishInfo : {score}");
}
