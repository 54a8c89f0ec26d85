/*
 * Checks how an opponent is found: by filtering the active players, by picking one or falling back
 * to a computer, by searching for an address, and by the match of the day. A computer's points are
 * tested too, since its tuning follows from how it was picked. The calls pass their outcome on
 * through static state of MultiData, such as matchUserId, matchUser, isAIMatch and aiTiming, so
 * the order of calls within a test matters. Records are put into the database first, and
 * FaultyDatabase makes the reads fail where the fallback is meant.
 */
using Data;
using static Quillory.Tests.LeagueSteps;

namespace Quillory.Tests;

public class MatchmakingTests
{
    [Fact]
    public void CandidatesAreActiveNotSwampedNotPlayedAndNotLatelyTurnedDown() => Alone(player =>
    {
        // With the clock moved by 1 and then 95 hours, this refusal is 96 hours old and has
        // lapsed, while the one made an hour later is 95 hours old and still holds.
        MultiTavelinData.SetCancelUser("forgiven");
        player.Time.Advance(TimeSpan.FromHours(1));
        MultiTavelinData.SetCancelUser("turnedDown");
        player.Time.Advance(TimeSpan.FromHours(95));
        // A date that cannot be read does not block the player, and the entry is dropped like a
        // lapsed one.
        MultiTavelinData.GetCancelUser()["unreadable"] = "someday";
        MultiTavelinData.GetMatcingUser()["played"] = true;

        var users = new[] { MultiLogin.GetMyId(), "played", "turnedDown", "forgiven", "unreadable" }
            .ToDictionary(id => id, _ => new User { loginDate = Now });
        // Seven days is the limit of being active: an hour less still counts, exactly seven days
        // does not.
        users["lately"] = new User { loginDate = Ago(days: 7, seconds: -3600) };
        users["idle"] = new User { loginDate = Ago(days: 7) };
        // Five open matches are still allowed, the sixth is too many.
        users["busy"] = new User { loginDate = Now, matchingCount = 5 };
        users["swamped"] = new User { loginDate = Now, matchingCount = 6 };
        var candidates = MultiData.GetPossibleMatchingUser(users);
        Assert.Equal(["busy", "forgiven", "lately", "unreadable"], candidates.Keys.Order());
        // Filtering also cleans the stored refusals, so only the one still in force remains.
        Assert.Equal(["turnedDown"], MultiTavelinData.GetCancelUser().Keys);
    });

    [Fact]
    public void ThePickSkipsMalformedPlayersAndYieldsToStreaksAndAbsence() => Alone(player =>
    {
        player.PutUser("bob", Now);
        player.Put("users/text", "\"x\"");
        player.Put("users/partial", $$"""{"loginDate":{{Now}}}""");
        player.Put("users/typed", $$"""{"username":"T","loginDate":{{Now}},"highScore":"high"}""");
        // One pick could be Bob by chance, so eight are made while three malformed records lie
        // beside his.
        Assert.All(Enumerable.Range(0, 8), _ => Assert.Equal("True bob none", Pick()));
        Assert.All(["text", "partial", "typed"], id => Assert.Contains(
            player.Log, line => line.Text.EndsWith($"skipped the malformed User record {id}", StringComparison.Ordinal)));
        Assert.False(player.Ask<bool>(answer => MultiData.GetUser("typed", (found, _, _) => answer(found))));

        // When the reads fail, the pick reports false and keeps the earlier id; it does not turn
        // to a computer here.
        FaultyDatabase.Install().FailsRead = _ => true;
        Assert.Equal("False bob none", Pick());

        var record = Catalogue.GameSave.record;
        (record.multiLoseStreak, record.multiWinStreak) = (2, 5);
        // Fifteen days of absence decide the first pick only, and the second follows the streaks.
        // No read succeeds any more, so these picks do without the database.
        Preferences.SetInt("LAST_PLAY_TIME", Ago(days: 15));
        Assert.Equal(["True computer dormant", "True computer lose"], [Pick(), Pick()]);
        // A third loss in a row outweighs the five wins and brings the tuning under which the
        // computer never beats the player.
        record.multiLoseStreak = 3;
        Assert.Equal("True computer win", Pick());

        string Pick() => player.Ask<string>(answer => MultiData.GetPickUser(
            (found, id, _) => answer($"{found} {(MultiData.isAIMatch ? "computer" : id)} {MultiData.aiTiming}")));
    });

    [Theory]
    [InlineData("win", 410, 590, 0, 0, 0)]
    [InlineData("lose", 510, 690, 1010, 1030, 30)]
    [InlineData("today_match", 700, 900, 1050, 1100, 70)]
    [InlineData("none", 610, 790, 1120, 1190, 40)]
    [InlineData("dormant", 610, 790, 1120, 1190, 40)]
    public void TheComputerScoresByItsTuning(string tuning, int low, int high, int winLow, int winHigh, int percent) =>
        GameRun.Once(StartMode.Engine, _ =>
        {
            MultiData.aiTiming = tuning;
            // The player's score is 1000, so a higher one is a win for the computer. The two
            // groups have ranges of their own and are checked apart.
            var byOutcome = Enumerable.Range(0, 2000).Select(_ => MultiData.GetAIScore(1000, Words))
                .ToLookup(score => score > 1000);
            Assert.All(byOutcome[false], score => Assert.InRange(score, low, high));
            Assert.All(byOutcome[true], score => Assert.InRange(score, winLow, winHigh));
            // 2000 scores divided by 20 give percent: 600 wins are 30, and 26 to 34 pass. For the
            // tuning with 0 percent, the range of 0 to 0 above already rejects a single win.
            Assert.InRange(byOutcome[true].Count() / 20, percent - 4, percent + 4);
            // With no points to scale from, the score comes out as 55 under each of the tunings.
            Assert.Equal(55, MultiData.GetAIScore(0, "CAT,DOG"));
        });

    [Fact]
    public void ASearchFindsOnlyTheOwnerOfTheAddress() => Alone(player =>
    {
        player.PutUser("bob", Now);
        player.Put("emails/b,ob@example,org", """{"uid":"bob"}""");
        player.Put("emails/nested", """{"deeper":{"uid":"bob"}}""");
        // Used as part of a path, this uid would lead to Bob's record by a detour, so it must
        // count as no owner.
        player.Put("emails/astray", """{"uid":"../users/bob"}""");
        player.Put("emails/gone", """{"uid":"nobody"}""");

        foreach (var address in new[] { "", "x@example.org", "nested/deeper", "astray", "gone", "a#b@example.org" })
            Assert.False(player.Ask<bool>(answer => MultiData.SearchUser(address, answer)), address);
        // A failed search leaves no opponent behind that a later challenge could go to.
        Assert.Equal("", MultiData.matchUserId);
        Assert.True(player.Ask<bool>(answer => MultiData.SearchUser("b.ob@example.org", answer)));
        Assert.Equal("bob", MultiData.matchUser.username);
    });

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void TheMatchOfTheDayAlternatesAndIsOfferedUntilAccepted(string culture) =>
        GameRun.Once(new RunOptions { Mode = StartMode.Modules, Culture = culture }, player =>
        {
            player.StartLeagueAs("Ann");
            player.PutUser("bob", Now);
            Assert.False(MultiData.IsTodayMatch());
            // Days 0 and 2 offer Bob, days 1 and 3 a computer. Within a day the opponent stays the
            // same when asked for again, and accepting ends the offer until the next day.
            for (var day = 0; day < 4; day++)
            {
                var opponent = Offer();
                MultiData.SetTodayMatchUser();
                Assert.Equal((day % 2 == 0, day % 2 == 1), (opponent == "bob", MultiData.isAIMatch));
                Assert.Equal((opponent, opponent), (Offer(), MultiData.matchUser.username));
                MultiData.SetTodayMatchFinish();
                Assert.Null(Offer());
                player.Time.Advance(TimeSpan.FromDays(1));
            }
            Assert.Equal("today_match", MultiData.aiTiming);

            // An unreadable day is a new one, and a failed query still gives an opponent.
            Preferences.SetString("TODAY_MATCH_DATE", "someday");
            FaultyDatabase.Install().FailsRead = _ => true;
            // After four days it would be Bob's turn again, but he cannot be read, so a computer
            // takes his place.
            Assert.Contains(Offer(), Catalogue.ComputerNames);
            Preferences.SetString("TODAY_MATCH_USER", "{broken");
            Assert.Equal("", MultiData.GetTodayUser().username);

            // Null means that the list has no match of the day.
            string? Offer() => player.Ask<Dictionary<string, Room>>(MultiData.GetMyMatchList)
                .GetValueOrDefault("TODAY_MATCH")?.yourId;
        });
}
