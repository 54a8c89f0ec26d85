/*
 * Checks which rooms a player is shown, in what order, and when a room moves from the sent ones to
 * the results. The lists join two sources, the rows that a query reads from the database and the
 * copies on the device, so the tests fill one or both and then ask for MyRooms or SentRooms. Most
 * limits are times, reached by advancing the clock or by dating a room back. Rooms that break the
 * format are left out without harming the rest.
 */
using Data;
using static Quillory.Tests.LeagueSteps;

namespace Quillory.Tests;

public class RoomListTests
{
    [Fact]
    public void APlayerAloneDuelsAComputerWhoseResultComesAfterFiveMinutes() => Alone(player =>
    {
        // No other player exists, so the search still succeeds and gives a computer.
        Assert.True(player.Ask<bool>(answer => MultiData.GetPickUser((found, _, _) => answer(found))));
        Assert.Contains(MultiData.matchUserId, Catalogue.ComputerNames);
        Assert.Equal((true, "AI", "none"), (MultiData.isAIMatch, MultiData.matchUser.email, MultiData.aiTiming));
        player.SendRound(isChallenger: true, score: 1000);

        player.Time.Advance(TimeSpan.FromSeconds(240));
        Assert.Equal((1, 0), (player.SentRooms().Count, player.MyRooms().Count));
        // 240 and 60 seconds make 300, at which the room leaves the sent list and appears with its
        // result.
        player.Time.Advance(TimeSpan.FromSeconds(60));
        Assert.Empty(player.SentRooms());
        var (id, room) = Assert.Single(player.MyRooms());
        // 610 to 1190 spans both ranges of the tuning "none" for a score of 1000, the computer's
        // losses and its wins.
        Assert.True(room is { type: "AI", myScore: 1000, yourScore: >= 610 and <= 1190 });

        // Once shown, the result must be gone from the data as well as from the list, or it could
        // be opened again.
        MultiData.SendShownResultMatchRoom(id);
        Assert.Empty(MultiData.GetMyMatchData(isClear: true));
        Assert.Empty(player.MyRooms());
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScheduledChallengeAppearsAMinuteLateAndNeverTouchesTheDatabase(bool isPlayed) => Alone(player =>
    {
        MultiData.SetPushAiMatching(Clock.Now.AddDays(1));
        // The second schedule replaces the first: a single room opens later, and it has the name
        // returned here.
        var name = MultiData.SetPushAiMatching(Clock.Now.AddDays(14));
        // Ten seconds after its time the challenge is still hidden; the 50 seconds below complete
        // the minute.
        player.Time.Advance(TimeSpan.FromDays(14) + TimeSpan.FromSeconds(10));
        Assert.Empty(player.MyRooms());
        player.Time.Advance(TimeSpan.FromSeconds(50));
        player.OpenOnlyRoom();
        Assert.Equal((name, 3), (MultiData.matchUserId, MultiTavelinData.GetAnswerList().Count));

        // Installed only now, so that its list of writes holds just what playing or declining
        // causes.
        var database = FaultyDatabase.Install();
        if (isPlayed)
        {
            player.SendRound(isChallenger: false, score: 1000);
            // 410 to 590 is the losing range of the tuning "win" for 1000 points, so the player
            // wins.
            Assert.InRange(MultiData.TakeRoundResult().Yours, 410, 590);
        }
        else
        {
            Assert.True(player.Ask<bool>(MultiData.SetCancelMatchRoom));
        }

        Assert.Empty(database.Writes);
        Assert.Empty(MultiTavelinData.GetMatchingRoom());
    });

    [Fact]
    public void OutcomesComeBeforeChallengesAndTheDatabaseBeforeTheDevice() => Alone(player =>
    {
        var (me, now) = (MultiLogin.GetMyId(), Now);
        // Carl's challenge and the timed-out one are only on the device, Bob's only in the
        // database, and the other two in both. The times in the ids do not follow the expected
        // order, so sorting by id alone would fail.
        var (carls, timedOut, bobs, declined, waiting) =
            ($"{now}_carl", $"{now}_{me}", $"{now + 1}_bob", $"{now + 2}_{me}", $"{now + 3}_{me}");
        MultiTavelinData.SaveLocalRoomData(carls, new Room("response", now, 0, 5, "carl", Words, ""));
        MultiTavelinData.SaveLocalRoomData(timedOut, new Room("result", now, 9, 0, "bob", "", ""));
        MultiTavelinData.SaveLocalRoomData(declined, new Room("send", now, 1, 0, "bob", "", ""));
        MultiTavelinData.SaveLocalRoomData(waiting, new Room("send", now, 1, 0, "bob", "", ""));
        player.PutMyRoom(bobs, "response", now);
        // The database says cancel where her own copy says send, which moves the room from the
        // sent list to the outcomes.
        player.PutMyRoom(declined, "cancel", now);
        player.PutMyRoom(waiting, "send", now);
        player.QueryRooms();

        // Asked for at once, and on a day whose opponent is not chosen yet: the lists must not mix.
        List<string> lists = [];
        MultiData.GetMyMatchList(rooms => lists.Add(string.Join(' ', rooms.Keys)));
        MultiData.GetSendMatchData(rooms => lists.Add(string.Join(' ', rooms.Keys)));
        MultiData.GetMyMatchList(rooms => lists.Add(string.Join(' ', rooms.Keys)));
        player.AwaitDatabase();
        // After the match of the day come the database's outcome and challenge, then the device's
        // outcome and challenge.
        var mine = $"TODAY_MATCH {declined} {bobs} {timedOut} {carls}";
        // The sent list answers first although it was asked for second, as it does not wait for
        // the day's opponent.
        Assert.Equal([waiting, mine, mine], lists);
        // Two lists were asked for before an opponent was chosen, yet the choice is made and
        // counted once.
        Assert.Equal(1, Preferences.GetInt("TODAY_MATCH_COUNT"));
        Assert.Equal(2L, player.Stored($"users/{MultiLogin.GetMyId()}/matchingCount").Value);
    });

    [Fact]
    public void AChallengeThatTheDatabaseDoesNotListTimesOutAfterEightDays() => Alone(player =>
    {
        // Just under eight days the challenge still waits; at exactly eight it becomes a result
        // with 0 points for Bob.
        MultiTavelinData.SaveLocalRoomData("young", new Room("send", Ago(days: 7.9), 70, 0, "bob", "", ""));
        MultiTavelinData.SaveLocalRoomData("old", new Room("send", Ago(days: 8), 80, 0, "bob", "", ""));
        Assert.Equal("send 70:0", player.SentRooms().Summary());
        Assert.Equal("result 80:0", player.MyRooms().Summary());
    });

    [Fact]
    public void OnlyTheThirtyOldestRoomsAreRead() => Alone(player =>
    {
        // 32 rooms are put in from the newest id to the oldest, so the order of writing cannot
        // give the expected list. Ids 100 to 129 are read, 130 and 131 are not.
        for (var id = 131; id >= 100; id--)
            player.PutMyRoom($"{id}_bob", "response", Now);
        Assert.Equal(Enumerable.Range(100, 30).Select(id => $"{id}_bob"), player.MyRooms().Keys);
    });

    [Fact]
    public void MalformedRoomsAreSkippedAndTheRestIsListed() => Alone(player =>
    {
        const string Sound =
            """{"type":"response","time":5,"myScore":1,"yourScore":2,"yourId":"bob","answer":"CAT,DOG,EMU"}""";
        // Apart from the first five, each record is the sound one with a single thing spoiled: the
        // time missing, a text, a fraction or too large for an int, a negative score, an id that
        // is no plain name, a type not accepted from the database, or a huge theme.
        string[] records =
        [
            "7", "\"text\"", "[1,2]", """{"type":"send"}""", """{"type":"response"}""",
            Sound.Replace("\"time\":5,", ""), Sound.Replace("5", "\"5\""), Sound.Replace("5", "5.5"),
            Sound.Replace("5", "99999999999"), Sound.Replace("1", "-1"), Sound.Replace("\"bob\"", "{\"a\":1}"),
            Sound.Replace("bob", "../users/x"), Sound.Replace("response", "PUSH_AI"),
            Sound.Replace("response", "other"),
            Sound.Replace("}", $",\"theme\":\"{new string('W', 100_000)}\"}}"),
        ];
        // Each answer breaks a rule for words: too few, one repeated, lower case, two letters,
        // seven letters, signs that are no plain letters, or empty ones.
        string[] words =
            ["", "CAT,DOG", "CAT,DOG,CAT", "CAT,DOG,emu", "CAT,DOG,OX", "CAT,DOG,GIRAFFE", "CAT,DOG,É<b>", "A,,B,"];
        foreach (var (index, record) in records.Index())
            player.Put($"room/{MultiLogin.GetMyId()}/record{index}", record);
        foreach (var (index, answer) in words.Index())
            player.PutMyRoom($"words{index}", "response", Now, answer);
        player.Put($"room/{MultiLogin.GetMyId()}/5_bob", Sound);

        Assert.Equal(["5_bob"], player.MyRooms().Keys);
        // Every bad row leaves one line in the log, 15 records and 8 answers making 23, so none
        // disappears silently.
        Assert.Equal(
            records.Length + words.Length,
            player.Log.Count(line => line.Text.Contains("skipped") || line.Text.Contains("passed over")));
        // The bad rows are not copied to the device either, where they would outlast the query.
        Assert.Equal(["5_bob"], MultiTavelinData.GetMatchingRoom().Keys);
    });
}
