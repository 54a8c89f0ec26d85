using static Quillory.Tests.LeagueSteps;

namespace Quillory.Tests;

/// <summary>
/// What a row that someone else writes into the player's rooms may change. Anyone can write there, so the player's
/// own rooms count only as the player's own copy has them, and a challenge to the player is made by its sender.
/// </summary>
public class PeerRoomTests
{
    private const string Challenge = "response {T} 0:120 bob CAT,LION,TIGER";

    // Ann holds her challenge to Bob ("mine"), one whose own copy never reached the database ("unwritten"), Bob's
    // challenge to her ("his"), or nothing. Each row, "type time myScore:yourScore yourId words" or a type alone, goes
    // to the room named, and the rooms are read after each.
    [Theory]
    // Bob's answer as his game, or an older one, writes it; her own points are those of her copy.
    [InlineData("mine", "{mine}", true, "result 120:90", "", "result {T} 120:90 bob")]
    [InlineData("mine", "{mine}", true, "result 120:90", "", "result {T} 999:90 bob")]
    [InlineData("unwritten", "{mine}", true, "result 120:90", "", "result {T} 120:90 bob")]
    // His decline changes the type of her copy, or writes the type alone where there is none.
    [InlineData("mine", "{mine}", true, "cancel 120:0", "", "cancel {T} 120:0 bob")]
    [InlineData("unwritten", "{mine}", true, "cancel 120:0", "", "cancel")]
    // His challenge. Its time-outs are below.
    [InlineData("none", "{his}", true, "response 0:120", "", Challenge)]
    // Forged: a result for a round never sent, a computer challenge, a challenge and then its result. Those under her
    // own ids stay, as another device of hers may have written them, but count nothing here.
    [InlineData("none", "r03", false, "", "", "result {T} 999:0 eve8")]
    [InlineData("none", "{earlier}", true, "", "", "AI {T} 999:0 Robo")]
    [InlineData("none", "{earlier}", true, "", "", "send {T} 999:0 eve8", "result {T} 999:0 eve8")]
    // Forged: a win in a challenge to her, which she has not played, and a challenge under an id of hers.
    [InlineData("none", "{eve}", false, "", "", "result {T} 999:0 eve8")]
    [InlineData("none", "{earlier}", true, "", "", "response {T} 0:0 eve8 CAT,LION,TIGER")]
    // Forged: a result of her challenge from another opponent, and one of another room.
    [InlineData("mine", "{mine}", true, "", "send 120:0", "result {T} 999:0 eve8")]
    [InlineData("mine", "{mine}", true, "", "send 120:0", "result 1 120:0 bob")]
    public void ARowChangesOnlyWhatItMay(
        string held, string room, bool isKept, string mine, string sent, params string[] rows) => Alone(player =>
    {
        var me = MultiLogin.GetMyId();
        if (held is "mine" or "unwritten")
        {
            var database = FaultyDatabase.Install();
            if (held == "unwritten")
                database.FailsWrite = (_, path) => path.StartsWith($"room/{me}/", StringComparison.Ordinal);
            ChallengeBob(player);
            database.FailsWrite = (_, _) => false;

            // Kept for the retry, the challenge reaches Bob when the league page starts next.
            MultiData.SyncServerData();
            player.AwaitDatabase();
        }

        var time = held is "mine" or "unwritten" ? int.Parse(MultiData.roomId.Split('_')[0]) : Now;
        var id = room.Replace("{mine}", $"{time}_{me}").Replace("{his}", $"{time}_bob")
            .Replace("{earlier}", $"{time - 1}_{me}").Replace("{eve}", $"{time}_eve8");
        if (held == "his")
        {
            player.Put($"room/{me}/{id}", Json(Challenge, time));
            Assert.Equal("response 0:120", player.MyRooms().Summary());
        }

        // Old enough for a computer's result to show.
        player.Time.Advance(TimeSpan.FromHours(1));
        foreach (var row in rows)
        {
            player.Put($"room/{me}/{id}", Json(row, time));
            player.QueryRooms();
        }

        Assert.Equal((mine, sent), (player.MyRooms().Summary(), player.SentRooms().Summary()));
        Assert.Equal(isKept, player.Stored($"room/{me}/{id}").Exists);
    });

    // Bob's challenge to her, which she holds or not, timed out: her copy's type changed, the whole of it so, the
    // type alone or the record of a retry. Bob's game times it out after four whole days by his clock, which may be a
    // day ahead of hers; before that the row is someone else's, and the challenge still waits to be played. A row
    // that leaves nothing to play is removed, and so cannot hold one of the thirty rooms that the query reads.
    [Theory]
    [InlineData("his", 5, "result {T} 0:120 bob CAT,LION,TIGER", "result 0:120")]
    [InlineData("none", 5, "result {T} 0:120 bob CAT,LION,TIGER", "result 0:120")]
    [InlineData("his", 5, "result {T} 0:120 bob", "result 0:120")]
    [InlineData("none", 5, "result {T} 0:120 bob", "result 0:120")]
    [InlineData("his", 5, "result", "result 0:120")]
    [InlineData("his", 3, "result {T} 0:120 bob CAT,LION,TIGER", "result 0:120")]
    [InlineData("his", 1.0 / 24, "result {T} 0:120 bob CAT,LION,TIGER", "response 0:120")]
    [InlineData("none", 1.0 / 24, "result {T} 0:120 bob CAT,LION,TIGER", "response 0:120")]
    [InlineData("his", 1.0 / 24, "result {T} 0:120 bob", "response 0:120")]
    [InlineData("none", 1.0 / 24, "result {T} 0:120 bob", "")]
    [InlineData("none", -30, "result {T} 0:120 bob", "")]
    [InlineData("his", 1.0 / 24, "result", "response 0:120")]
    [InlineData("his", 2.9, "result", "response 0:120")]
    public void ATimeOutCountsOnlyOnceItsChallengeCanHaveTimedOut(string held, double days, string row, string mine) =>
        Alone(player =>
        {
            var (me, time) = (MultiLogin.GetMyId(), Ago(days));
            var path = $"room/{me}/{time}_bob";
            if (held == "his")
            {
                player.Put(path, Json(Challenge, time));
                Assert.Equal("response 0:120", player.MyRooms().Summary());
            }

            player.Put(path, Json(row, time));
            Assert.Equal(mine, player.MyRooms().Summary());
            Assert.Equal(mine, player.MyRooms().Summary());
            Assert.Equal(mine != "", player.Stored(path).Exists);
        });

    [Fact]
    public void AResultPlantedWhereHerNextChallengeWillBeIsNeverItsAnswer() => Alone(player =>
    {
        var (me, then) = (MultiLogin.GetMyId(), Now + 60);
        var planted = $"room/{me}/{then}_{me}";
        player.Put(planted, Json("result {T} 999:0 bob", then));

        // Her own copy of the challenge that she sends then does not replace it, and Bob has yet to receive it.
        player.Time.Advance(TimeSpan.FromSeconds(then - Now));
        var database = FaultyDatabase.Install();
        var ownCopy = database.Writes.Count + 1;
        database.FailsWrite = (number, _) => number == ownCopy;
        ChallengeBob(player);
        Assert.Equal(planted, database.Writes[ownCopy - 1]);
        Assert.Equal(("", "send 120:0"), (player.MyRooms().Summary(), player.SentRooms().Summary()));
        Assert.False(player.Stored(planted).Exists);

        MultiData.SyncServerData();
        player.AwaitDatabase();
        Assert.True(player.Stored($"room/bob/{then}_{me}").Exists);
        Assert.Equal(("", "send 120:0"), (player.MyRooms().Summary(), player.SentRooms().Summary()));
    });

    // Thirty-one rows keyed before her challenge fill the thirty rooms that the query reads: challenges from made-up
    // senders, or rows under her own id that another device of hers may have made. Bob's answer reaches her still.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BobsAnswerReachesHerBehindAFullQuery(bool isUnderHerId) => Alone(player =>
    {
        var me = MultiLogin.GetMyId();
        ChallengeBob(player);
        var (id, time) = (MultiData.roomId, int.Parse(MultiData.roomId.Split('_')[0]));
        for (var made = time - 31; made < time; made++)
        {
            var (sender, row) = isUnderHerId
                ? (me, "send {T} 120:0 eve8")
                : ($"eve{made}", $"response {{T}} 0:0 eve{made} {Words}");
            player.Put($"room/{me}/{made}_{sender}", Json(row, made));
        }
        player.Put($"room/{me}/{id}", Json("result {T} 120:90 bob", time));

        // Once settled, it is still listed first, where the database holds it, and the planted challenges after it.
        Assert.Equal("", player.SentRooms().Summary());
        var (first, room) = player.MyRooms().First();
        Assert.Equal((id, "result 120:90"), (first, $"{room.type} {room.myScore}:{room.yourScore}"));
    });

    // The retry of her challenge runs before the query at each start, and a query begun before the challenge arrived
    // may answer after: neither lets an outcome put under its id before then count.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AResultPutBeforeHerChallengeArrivedIsNeverItsAnswer(bool isQueryBegunBefore) => Alone(player =>
    {
        var (me, database) = (MultiLogin.GetMyId(), FaultyDatabase.Install());
        database.FailsWrite = (_, path) => path.StartsWith("room/bob/", StringComparison.Ordinal);
        ChallengeBob(player);
        database.FailsWrite = (_, _) => false;
        var (id, time) = (MultiData.roomId, int.Parse(MultiData.roomId.Split('_')[0]));
        player.Put($"room/{me}/{id}", Json("result {T} 120:0 bob", time));

        List<bool> answers = [];
        if (isQueryBegunBefore)
        {
            database.HoldsAnswer = path => path == $"room/{me}";
            MultiData.GetMyMatchServerData(me, answers.Add);
            player.Await(() => database.HeldAnswers == 1);
        }

        MultiData.SyncServerData();
        player.Await(() => MultiTavelinData.GetFailSendRoom().Count == 0);
        database.Answer();
        player.AwaitDatabase();
        Assert.Equal(isQueryBegunBefore ? [true] : [], answers);
        Assert.Equal(("", "send 120:0"), (player.MyRooms().Summary(), player.SentRooms().Summary()));

        // Bob holds the challenge, and his answer counts.
        Assert.Equal(RoomTypes.Response, player.Stored($"room/bob/{id}").Child("type").Value);
        player.Put($"room/{me}/{id}", Json("result {T} 120:90 bob", time));
        Assert.Equal(("result 120:90", ""), (player.MyRooms().Summary(), player.SentRooms().Summary()));
    });

    // Rows under her own ids from long ago can be no other device's duel, and would keep every room after them out
    // of the thirty that the query reads.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RowsUnderHerOwnIdsCannotKeepAChallengeFromHer(bool isPadded) => Alone(player =>
    {
        var me = MultiLogin.GetMyId();
        var first = isPadded ? 1000 : Now - (int)TimeSpan.FromDays(30).TotalSeconds;
        for (var made = first; made < first + 30; made++)
            player.Put($"room/{me}/{made:D10}_{me}", Json("send {T} 120:0 eve8", made));
        player.Put($"room/{me}/{Now}_bob", Json(Challenge, Now));

        player.QueryRooms();
        player.QueryRooms();
        Assert.Equal("response 0:120", player.MyRooms().Summary());
    });

    private static void ChallengeBob(Player player)
    {
        (MultiData.matchUserId, MultiData.isAIMatch) = ("bob", false);
        player.SendRound(isChallenger: true, score: 120);
    }

    /// <summary>The record of a row as a game writes it: whole, with the round's theme beside its words.</summary>
    private static string Json(string row, int time)
    {
        if (row.Split(' ') is not [var type, var at, var scores, var yourId, .. var words])
            return $$"""{"type":"{{row}}"}""";

        var points = scores.Split(':').Select(int.Parse).ToArray();
        var (answer, theme) = words is [var list] ? (list, "Big cats") : ("", "");
        var when = int.Parse(at.Replace("{T}", $"{time}"));
        return LeagueRecords.ToJson(new Data.Room(type, when, points[0], points[1], yourId, answer, theme));
    }
}
