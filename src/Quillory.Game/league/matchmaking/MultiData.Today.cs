using System.Globalization;
using Data;
using Orrin.Json;

// The match of the day: one opponent for each calendar day, offered until the player accepts.
public static partial class MultiData
{
    private const string TodayDatePref = "TODAY_MATCH_DATE";
    private const string TodayFinishPref = "TODAY_MATCH_FINISH";
    private const string TodayCountPref = "TODAY_MATCH_COUNT";
    private const string TodayUserIdPref = "TODAY_MATCH_USERID";
    private const string TodayUserPref = "TODAY_MATCH_USER";
    private const string DayFormat = "yyyy/MM/dd 00:00:00";

    // Lists that are asked for while the day's opponent is being chosen all wait for that one choice.
    private static readonly Queue<Action> waitingForToday = [];

    /// <summary>Starts a new <see cref="roomDic"/>, with the offer of today's match unless that was accepted.</summary>
    public static void SetTodayMatch(Action? callback)
    {
        WhenTodayIsChosen(() =>
        {
            roomDic = [];
            if (Preferences.GetInt(TodayFinishPref) == 0)
            {
                var opponent = Preferences.GetString(TodayUserIdPref);
                roomDic.Add(RoomTypes.TodayMatch, new Room(RoomTypes.TodayMatch, Now, 0, 0, opponent, "", ""));
            }
            callback?.Invoke();
        });
    }

    /// <summary>Chooses today's opponent: a real player every other day if one fits, else a computer.</summary>
    public static void SetTodayUser(Action? callback)
    {
        var count = Preferences.GetInt(TodayCountPref);
        if (count % 2 == 0)
            ReadRecentUsers(ChooseAmong);
        else
            Queue(() => ChooseAmong(null));

        void ChooseAmong(Dictionary<string, User>? users)
        {
            if (users is not null && DrawCandidate(users) is var (id, user))
            {
                SetTodayMatchInfo(count, id, user);
            }
            else
            {
                var computer = MakeComputer();
                SetTodayMatchInfo(count, computer.username, computer);
            }
            callback?.Invoke();
        }
    }

    public static void SetTodayMatchInfo(int todayMatchCount, string todayMatchId, User todayMatch)
    {
        Preferences.SetInt(TodayCountPref, todayMatchCount + 1);
        Preferences.SetString(TodayUserIdPref, todayMatchId);
        Preferences.SetString(TodayUserPref, JsonWriter.Serialize(todayMatch));
    }

    /// <summary>The record of today's opponent; an empty one when none can be read.</summary>
    public static User GetTodayUser()
    {
        try
        {
            return JsonReader.Deserialize<User>(Preferences.GetString(TodayUserPref)) ?? new User();
        }
        catch (JsonDeserializationException failure)
        {
            EngineLog.Warning($"League: the stored opponent of the day is unreadable: {failure.Message}");
            return new User();
        }
    }

    /// <summary>Makes today's opponent current.</summary>
    public static void SetTodayMatchUser()
    {
        var user = GetTodayUser();
        SetOpponent(Preferences.GetString(TodayUserIdPref), user, isComputer: user.email == User.ComputerMark);
        if (isAIMatch)
            aiTiming = ComputerTuning.TodayMatch;
    }

    public static bool IsTodayMatch() =>
        matchUserId.Length > 0 && matchUserId == Preferences.GetString(TodayUserIdPref);

    public static void SetTodayMatchFinish()
    {
        if (IsTodayMatch())
            Preferences.SetInt(TodayFinishPref, 1);
    }

    private static void WhenTodayIsChosen(Action next)
    {
        var today = Clock.Now.Date;
        if (StoredMatchDay() >= today)
        {
            Queue(next);
            return;
        }

        waitingForToday.Enqueue(next);
        if (waitingForToday.Count > 1)
            return;

        // The day is stored after its opponent, so that a quit in between cannot leave a day without one, and reaches
        // the disk at once: drawn again after a kill, the opponent could make free a challenge that was paid for.
        SetTodayUser(() =>
        {
            Preferences.SetInt(TodayFinishPref, 0);
            Preferences.SetString(TodayDatePref, today.ToString(DayFormat, CultureInfo.CurrentCulture));
            Preferences.Flush();
            while (waitingForToday.TryDequeue(out var waiting))
                Queue(waiting);
        });
    }

    /// <summary>Null, which starts a new day, on the first run and for a text that cannot be read.</summary>
    private static DateTime? StoredMatchDay() =>
        DateTime.TryParse(Preferences.GetString(TodayDatePref), CultureInfo.CurrentCulture, out var day) ? day : null;
}
