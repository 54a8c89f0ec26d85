/*
 * Holds the signed-in account, which decides whose results file is used. Authenticate sets it,
 * from the protected store or from the dialog. The report methods hand a change to Record, and the
 * two list methods hand a dialog to Show; both load the results afresh each time, so none are
 * cached here.
 */
namespace Quillory.Backends;

/// <summary>Signs in through the <see cref="SignInDialog"/> and keeps the best results in the data folder.</summary>
public sealed class LocalGameService : IGameService
{
    private const string AccountKey = "gameservice.account";

    private LocalAccount? account;

    public bool IsAuthenticated => account is not null;

    public void Authenticate(bool silent, Action<bool> callback)
    {
        if (silent)
            MainThread.Post(() => Answer(Backend.ProtectedStore.GetRecord<LocalAccount>(AccountKey)));
        else
            SignInDialog.Show(Answer);

        void Answer(LocalAccount? chosen)
        {
            // A cancelled dialog or an empty store leaves the present account signed in, although
            // the callback gets false.
            account = chosen ?? account;
            // A silent sign-in took the account from the store, so it need not be written back.
            if (chosen is not null && !silent)
                Backend.ProtectedStore.SetRecord(AccountKey, chosen);
            callback(chosen is not null);
        }
    }

    /// <summary>
    /// The score is its own default, so a first score of -5 is kept, where a default of 0 would
    /// have beaten it.
    /// </summary>
    public void ReportScore(long score, string leaderboardId, Action<bool> callback) => Record(callback, results =>
        results.Scores[leaderboardId] = Math.Max(score, results.Scores.GetValueOrDefault(leaderboardId, score)));

    public void ReportProgress(string achievementId, double progress, Action<bool> callback) =>
        Record(callback, results =>
        {
            // A missing entry counts as 0, so a first report of 0 stores nothing; 120 reported
            // over 40 is kept as 100.
            if (progress > results.Progress.GetValueOrDefault(achievementId))
                results.Progress[achievementId] = Math.Min(progress, PlayerResults.Complete);
        });

    public void ShowAchievementsUI(IReadOnlyList<AchievementDescription> achievements) =>
        Show(results => ResultDialogs.ShowAchievements(achievements, results));

    public void ShowLeaderboardUI(IReadOnlyList<Leaderboard> leaderboards) =>
        Show(results => ResultDialogs.ShowLeaderboards(leaderboards, results));

    /// <summary>
    /// Loads, changes and saves the results as a whole. When they cannot be loaded nothing is
    /// written, so an unreadable file is not replaced by an almost empty one.
    /// </summary>
    private void Record(Action<bool> callback, Action<PlayerResults> change)
    {
        var isKept = false;
        if (account is not null && PlayerResults.Load(account) is { } results)
        {
            change(results);
            isKept = results.Save(account);
        }

        MainThread.Post(() => callback(isKept));
    }

    private void Show(Action<PlayerResults> dialog)
    {
        if (account is not null && PlayerResults.Load(account) is { } results)
        {
            dialog(results);
            return;
        }

        App.Interrupt();
        Notice.Show(account is null ? "Sign in to see your results." : "Your results cannot be read.");
    }
}
