using Data;

// Computer opponents. They have no record in the database, and their name serves as their id.
public static partial class MultiData
{
    private const string LastPlayTimePref = "LAST_PLAY_TIME";
    private const int DormantDays = 15;
    private const int TunedLoseStreak = 2;
    private const int TunedWinStreak = 5;

    /// <summary>The tuning for the next opponent. A return after a long absence is reported once.</summary>
    public static string AIMatchTiming()
    {
        if (AgeOf(Preferences.GetInt(LastPlayTimePref, Now)).Days >= DormantDays)
        {
            Preferences.SetInt(LastPlayTimePref, Now);
            return ComputerTuning.Dormant;
        }

        return Catalogue.GameSave.record switch
        {
            { multiLoseStreak: TunedLoseStreak } => ComputerTuning.Lose,
            { multiWinStreak: TunedWinStreak } => ComputerTuning.Win,
            _ => ComputerTuning.None,
        };
    }

    /// <summary>Makes a computer opponent current.</summary>
    public static void SetAiMatchUer()
    {
        var computer = MakeComputer();
        SetOpponent(computer.username, computer, isComputer: true);
    }

    /// <summary>A name; one that is already being played is drawn again, once.</summary>
    public static string GetAImatchUser()
    {
        var name = Draw(Catalogue.ComputerNames);
        return MultiTavelinData.IsCurrentMatchingUser(name) ? Draw(Catalogue.ComputerNames) : name;
    }

    /// <summary>A high score for a computer opponent, near the player's own.</summary>
    public static int GetHighScore() => ComputerTuning.HighScore(MultiTavelinData.GetHighScore());

    /// <summary>Against a player without points the computer gets half of what the words are worth.</summary>
    public static int GetAIScore(int myScore, string answer) => myScore > 0
        ? ComputerTuning.Score(aiTiming, myScore)
        : answer.Split(RoomRules.WordSeparator).Sum(MultiTavelinData.GetWordPoint) / 2;

    /// <summary>Schedules a computer's challenge and returns its name; empty unless a player is signed in.</summary>
    public static string SetPushAiMatching(DateTime firetime)
    {
        if (!FirebaseInitializer.CheckAndFixedFirebase
            || MultiLogin.GetWhereLogin() == MultiLogin.NoProvider
            || !MultiLogin.IsLogin())
            return "";

        var name = GetAImatchUser();
        var entry = Draw(Catalogue.ThemeWords);
        var words = MultiTavelinData.PickRandomWordIdx([.. entry.words.OrderBy(word => word.Length)]);
        var room = new Room(
            RoomTypes.Scheduled, CommonFun.GetDateTimeToUnixTimeStamp(firetime), 0, 0,
            name, string.Join(RoomRules.WordSeparator, words), entry.theme);
        MultiTavelinData.SaveLocalPushRoomData(MakeRoomId(), room);
        return name;
    }

    private static User MakeComputer() => User.Computer(GetAImatchUser(), GetHighScore());
}
