using System.Globalization;

// Finding a real opponent: at random among the recently active, or by e-mail address.
public static partial class MultiData
{
    private const int MostCandidates = 30;
    private const int MostIdleDays = 6;
    private const int MostWaitingChallenges = 5;
    private const int DaysTurnedDown = 4;

    /// <summary>Makes an opponent current for a new challenge. A failed query answers false and the last one.</summary>
    public static void GetPickUser(Action<bool, string, User>? callback)
    {
        aiTiming = AIMatchTiming();
        if (aiTiming != ComputerTuning.None)
        {
            SetAiMatchUer();
            AnswerWithOpponent(callback, isFound: true);
            return;
        }

        ReadRecentUsers(users =>
        {
            if (users is not null)
                PickUser(users);
            AnswerWithOpponent(callback, isFound: users is not null);
        });
    }

    /// <summary>Makes one of the players current, or a computer opponent when none of them fits.</summary>
    public static void PickUser(Dictionary<string, User> jsonData)
    {
        if (DrawCandidate(jsonData) is var (id, user))
            SetOpponent(id, user, isComputer: false);
        else
            SetAiMatchUer();
    }

    /// <summary>
    /// The players who are active and not swamped with challenges. The player, those already challenged and those
    /// lately turned down are also taken out of <paramref name="users"/>.
    /// </summary>
    public static Dictionary<string, User> GetPossibleMatchingUser(Dictionary<string, User> users)
    {
        users.Remove(MultiLogin.GetMyId());
        foreach (var id in MultiTavelinData.GetMatcingUser().Keys)
            users.Remove(id);

        List<string> forgiven = [];
        foreach (var (id, time) in MultiTavelinData.GetCancelUser().Where(entry => users.ContainsKey(entry.Key)))
        {
            if (IsLatelyTurnedDown(time))
                users.Remove(id);
            else
                forgiven.Add(id);
        }
        if (forgiven.Count > 0)
            MultiTavelinData.DeleteCancelUser(forgiven);

        return users.Where(entry => IsAvailable(entry.Value)).ToDictionary();
    }

    /// <summary>Makes the player with that e-mail address current, and answers whether there is one.</summary>
    public static void SearchUser(string email, Action<bool>? callback) =>
        Read(root => root.Child(EmailsKey, Email.KeyOf(email), nameof(Email.uid)), entry =>
        {
            if (entry?.Value is not string { Length: > 0 } uid)
            {
                callback?.Invoke(false);
                return;
            }

            GetUser(uid, (isFound, id, user) =>
            {
                if (isFound)
                    SetOpponent(id, user, isComputer: false);
                callback?.Invoke(isFound);
            });
        });

    /// <summary>Answers with the opponent whom a search or the match of the day has made current.</summary>
    public static void OpenFriendMatch(Action<bool, string, User>? callback) => GetUser(callback);

    /// <param name="done">Gets null when the query failed.</param>
    private static void ReadRecentUsers(Action<Dictionary<string, User>?> done) =>
        Read(
            root => root.Child(UsersKey).OrderByChild(nameof(User.loginDate)).LimitToLast(MostCandidates),
            answer => done(answer is null ? null : LeagueRecords.ReadAll(answer, LeagueRecords.ReadUser)));

    private static KeyValuePair<string, User>? DrawCandidate(Dictionary<string, User> users) =>
        GetPossibleMatchingUser(users) is { Count: > 0 } candidates ? Draw(candidates) : null;

    private static bool IsAvailable(User user) =>
        AgeOf(user.loginDate).Days <= MostIdleDays && user.matchingCount <= MostWaitingChallenges;

    // A time that another culture wrote may be unreadable; it then counts as long ago.
    private static bool IsLatelyTurnedDown(string time) =>
        DateTime.TryParse(time, CultureInfo.CurrentCulture, out var then) && (Clock.Now - then).Days < DaysTurnedDown;

    private static T Draw<T>(IReadOnlyCollection<T> choices) => choices.ElementAt(Dice.Range(0, choices.Count));
}
