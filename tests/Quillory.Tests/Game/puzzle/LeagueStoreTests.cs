/*
 * Checks what the league keeps between sessions: scores and streaks, rooms, writes to retry,
 * opponents and declined players. Most checks go through Stored, which loads the record again from
 * the preferences, so a change made just in memory is noticed. The streak test restarts the whole
 * game instead. The last test stores nothing and sets the clock to find the hours of free entry.
 */
using Data;
using Orrin.Json;
using static MultiTavelinData;
using static Quillory.Tests.SmallCatalogue;

namespace Quillory.Tests;

public class LeagueStoreTests
{
    [Fact]
    public void StreaksCountRepeatedResults()
    {
        using var run = new GameRun(Options);
        run.Do(_ =>
        {
            var save = Catalogue.GameSave.record;
            var (winStreaks, loseStreaks) = ("", "");
            foreach (var result in "WWWLLWLWW")
            {
                SaveResultScore(100, result == 'W');
                winStreaks += save.multiWinStreak;
                loseStreaks += save.multiLoseStreak;
            }
            // A streak counts repeats, not results: three wins in a row give 0, 1, 2, and a change
            // of result sets both counters to 0.
            Assert.Equal(("012000001", "000010000"), (winStreaks, loseStreaks));
            SaveScore(120);
            SaveScore(80);
        });

        run.Restart();

        run.Do(_ =>
        {
            var save = Catalogue.GameSave.record;
            Assert.Equal((2, 6, 6), (save.multiMaxWinStreak, save.multiwonplayed, GetMultiGiftBoxCount()));
            // The total is 120 + 80, and the match count is 2: the nine SaveResultScore calls add
            // to neither.
            Assert.Equal((120, 200), (GetHighScore(), GetTotalScore()));
            Assert.Equal((2, 2), (GetTotalMatcingCount(), save.multiplayed));
        });
    }

    [Fact]
    public void StoredRoomsWinOverTheServersAndOneChallengeIsScheduledAtATime() => Run(_ =>
    {
        SaveLocalRoomData("a", new Room { type = "send" });
        SaveLocalRoomData("a", new Room { type = "AI" });
        // Room a is already stored as send, so the server's version is dropped; b and c are added,
        // and the null entry d is passed over.
        SyncLocalRoomData("""{"a":{"type":"result"},"b":{"type":"PUSH_AI"},"c":{"type":"PUSH_AI"},"d":null}""");
        Assert.Equal("a:send b:PUSH_AI c:PUSH_AI", StoredRooms());

        // Entry e is complete, but the text breaks off in f. Nothing of it may be stored, which
        // the next check of the rooms shows.
        Assert.Throws<JsonDeserializationException>(() => SyncLocalRoomData("""{"e":{"type":"AI"},"f":{"""));
        // Saving a push room replaces the earlier ones, so b and c give way to g.
        SaveLocalPushRoomData("g", new Room { type = PushRoomType });
        Assert.Equal("a:send g:PUSH_AI", StoredRooms());

        FailSyncLocalRoom("a", "failed");
        Assert.Equal("a:failed g:PUSH_AI", StoredRooms());
        DeletePushAIMatching();
        Assert.True(HavePushRoom());
        DeleteLocalRoom("a");
        Assert.Equal("", StoredRooms());
    });

    [Fact]
    public void FailedWritesAndOpponentsAreKeptUntilDeleted() => Run(player =>
    {
        FailSyncYourRoomData("ann", "1", new Room { type = "response" });
        // Failed writes are filed by user and then by room, so this one replaces the first for
        // room 1. When a user's last room is deleted, the user's entry goes too.
        FailSyncYourRoomData("ann", "1", new Room { type = "result" });
        FailSyncYourRoomData("ann", "2", new Room());
        DeleteSyncFailRoom("ann", "2");
        Assert.Equal("result", Assert.Single(Stored().failSendRoom["ann"]).Value.type);
        DeleteSyncFailRoom("ann", "1");
        Assert.Empty(Stored().failSendRoom);

        MultiData.matchUserId = "bob";
        SaveMatcingUser();
        Assert.Equal(["bob"], Stored().matchingUser.Keys);
        DeleteMatcingUser("bob");
        Assert.Empty(Stored().matchingUser);

        var declinedAt = Clock.Now;
        SetCancelUser("cy");
        player.Time.Advance(TimeSpan.FromDays(1));
        // Declining again a day later must keep the first time.
        SetCancelUser("cy");
        Assert.Equal(declinedAt, DateTime.Parse(Stored().cancelUser["cy"]));
        // A name that is not stored is passed over without an error.
        DeleteCancelUser(["nobody", "cy"]);
        Assert.Empty(Stored().cancelUser);
    });

    [Fact]
    public void EntryIsFreeOnLocalEveningsAndWeekends() => Run(player =>
    {
        // The zone is nine hours ahead of UTC, so 17:00 local is set as 08:00 UTC. Wednesday is
        // free from 17:00 until just before 21:00, Saturday and Sunday all day.
        player.Time.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        (string Local, bool IsFree)[] cases =
        [
            ("2025-03-05 16:59", false), ("2025-03-05 17:00", true), ("2025-03-05 20:59", true),
            ("2025-03-05 21:00", false), ("2025-03-08 00:00", true), ("2025-03-09 23:59", true),
            ("2025-03-10 00:00", false),
        ];
        foreach (var (local, isFree) in cases)
        {
            player.Time.UtcNow = DateTime.Parse(local).AddHours(-9);
            // The local time stands on both sides so that a failure names its case.
            Assert.Equal((local, isFree), (local, IsMultiFreePlay()));
        }
    });

    // Read back from the preferences, so that a change which was not saved is missed.
    private static SaveData.Record Stored() => new GameData { key = Catalogue.GameSave.key }.record;

    /// <summary>
    /// Sorted, because a dictionary promises no order when it is enumerated.
    /// </summary>
    private static string StoredRooms() =>
        string.Join(' ', Stored().matchingRoom.Select(room => $"{room.Key}:{room.Value.type}").Order());
}
