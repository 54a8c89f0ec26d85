namespace Quillory.Backends;

/// <summary>Achievements and leaderboards. Answers come on the main thread, never within the call.</summary>
public interface IGameService
{
    bool IsAuthenticated { get; }

    /// <summary>A silent sign-in shows no screen, and succeeds only for a player who has signed in before.</summary>
    void Authenticate(bool silent, Action<bool> callback);

    void ReportScore(long score, string leaderboardId, Action<bool> callback);

    /// <param name="progress">In percent.</param>
    void ReportProgress(string achievementId, double progress, Action<bool> callback);

    void ShowAchievementsUI(IReadOnlyList<AchievementDescription> achievements);

    void ShowLeaderboardUI(IReadOnlyList<Leaderboard> leaderboards);
}
