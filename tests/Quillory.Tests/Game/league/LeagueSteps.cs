/*
 * Extension methods that let a test use the league without its screens: starting it, signing in,
 * playing rounds and reading rooms. StartLeague must come first, since it prepares the platform
 * and MultiData; Alone and StartLeagueAs do so themselves. Requests with a callback go through
 * Ask, which turns the callback into a return value. Put and Stored go past the league to the
 * database itself, to prepare records or check what really arrived.
 */
using Data;
using Quillory.Backends;

namespace Quillory.Tests;

/// <summary>What the league's screens do, for tests that run without those screens.</summary>
internal static class LeagueSteps
{
    /// <summary>
    /// Serves both as the answers of a sent round and as the default answers of a room that is put
    /// into the database.
    /// </summary>
    public const string Words = "CAT,LION,TIGER";

    public static int Now => CommonFun.NowDateTimeToUnixTimeStamp();

    /// <summary>
    /// A day is 86400 seconds, so Ago(2, 30) is Now - 172830. Negative arguments give a time in the
    /// future.
    /// </summary>
    public static int Ago(double days = 0, double seconds = 0) => Now - (int)Math.Round(days * 86400 + seconds);

    /// <summary>Runs a script as the signed-in "Ann Lee", alone with her database.</summary>
    public static void Alone(Action<Player> script)
    {
        using var run = new GameRun(StartMode.Modules);
        run.Do(player => player.StartLeagueAs("Ann Lee"));
        run.Do(script);
    }

    public static void StartLeague(this Player player)
    {
        Root.SetPostfix("MASTER");
        Corvelle.Platform.Init();
        player.Await(() => TesselPlatform.Login.LoginHelper.Instance.IsFinishedInitialize);
        MultiData.Init();
        player.AwaitDatabase();
    }

    /// <summary>Signs in, through the dialog when nobody is remembered, and resends what was kept.</summary>
    public static void StartLeagueAs(this Player player, string name)
    {
        player.StartLeague();
        Assert.True(player.SignIn(name, $"{name.Split(' ')[0].ToLowerInvariant()}@example.org"));
        MultiData.SyncServerData();
        player.AwaitDatabase();
    }

    public static bool SignIn(this Player player, string name, string email) => player.Ask<bool>(answer =>
    {
        // Read before the login starts, because the login can change it. A remembered player gets
        // no dialog, and answering one would wait in vain.
        var isRemembered = MultiLogin.GetWhereLogin() == "fb";
        MultiLogin.LoginFaceBook(answer);
        if (!isRemembered)
            player.AnswerSignIn(name, email);
    });

    /// <summary>The one answer that a request gets.</summary>
    public static T Ask<T>(this Player player, Action<Action<T>> request)
    {
        List<T> answers = [];
        request(answers.Add);
        player.Await(() => answers.Count > 0);
        // Waiting on after the first answer gives a second one time to arrive, so that Single can
        // catch it.
        player.AwaitDatabase();
        return Assert.Single(answers);
    }

    public static bool QueryRooms(this Player player) =>
        player.Ask<bool>(answer => MultiData.GetMyMatchServerData(MultiLogin.GetMyId(), answer));

    /// <summary>The my-league list after a query, without the match of the day.</summary>
    public static Dictionary<string, Room> MyRooms(this Player player)
    {
        // The answer of the query is ignored on purpose: the list comes from what MultiData holds,
        // even after a failed query.
        player.QueryRooms();
        return player.Ask<Dictionary<string, Room>>(MultiData.GetMyMatchList)
            .Where(entry => entry.Key != "TODAY_MATCH").ToDictionary();
    }

    public static Dictionary<string, Room> SentRooms(this Player player)
    {
        player.QueryRooms();
        return player.Ask<Dictionary<string, Room>>(MultiData.GetSendMatchData);
    }

    /// <summary>Each room as "type mine:yours".</summary>
    public static string Summary(this Dictionary<string, Room> rooms) =>
        string.Join(", ", rooms.Values.Select(room => $"{room.type} {room.myScore}:{room.yourScore}"));

    public static void Challenge(this Player player, string email, int score)
    {
        // The search leaves the found user in MultiData as the opponent of the round that follows.
        Assert.True(player.Ask<bool>(answer => MultiData.SearchUser(email, answer)));
        player.SendRound(isChallenger: true, score);
    }

    /// <summary>Makes the only room of the my-league list current.</summary>
    public static void OpenOnlyRoom(this Player player)
    {
        // Fails when the list holds no room or more than one, so a test cannot open the wrong one.
        var (id, room) = Assert.Single(player.MyRooms());
        MultiData.SetRoomInfo(id, room, room.yourId!, null);
    }

    public static void SendRound(this Player player, bool isChallenger, int score)
    {
        MultiTavelinData.SetMatchStart(isChallenger);
        // SaveClear receives only the answers and the theme. The score reaches it through this
        // static field, which must be set before the call.
        MultiTavelinData.point = score;
        MultiTavelinData.SaveClear(Answer.ListOf(Words.Split(',')), "Big cats");
        player.AwaitDatabase();
    }

    public static void Put(this Player player, string path, string json)
    {
        var write = Backend.Database.RootReference.Child(path.Split('/')).SetRawJsonValueAsync(json);
        // A write that fails never meets this condition, so the step cannot go on without its
        // record.
        player.Await(() => write.IsCompletedSuccessfully);
    }

    public static void PutUser(this Player player, string id, int loginDate, int matchingCount = 0) =>
        player.Put($"users/{id}", LeagueRecords.ToJson(new User(id, "", "", loginDate, 0, 0, matchingCount, 0, 0)));

    public static void PutMyRoom(this Player player, string id, string type, int time, string answer = Words) =>
        player.Put(
            $"room/{MultiLogin.GetMyId()}/{id}", LeagueRecords.ToJson(new Room(type, time, 1, 2, "bob", answer, "")));

    public static DataSnapshot Stored(this Player player, string path)
    {
        var read = Backend.Database.RootReference.Child(path.Split('/')).GetValueAsync();
        // A path with nothing stored still gives a snapshot, one whose Exists is false and whose
        // Value is null.
        player.Await(() => read.IsCompletedSuccessfully);
        return read.Outcome();
    }
}
