/*
 * Plays the league between games that each have a folder of their own and share only the database
 * address given in their settings. The first test follows a challenge, its answer and its result
 * through the service and checks that no local database file took part. The other two plant
 * records of nine or ten million characters directly in the service and check that players and
 * rooms beside them are still found. Join adds a folder and starts a game in it, and Dispose
 * closes the games before the folders and the service they use.
 */
using Quillory.Backends;

namespace Quillory.Tests;

/// <summary>Two games on two machines, whose only link is the address of one hosted database.</summary>
public sealed class HostedLeagueTests : IDisposable
{
    private readonly HostedDatabaseStandIn service = new();
    private readonly List<TemporaryFolder> machines = [];
    private readonly GameRun ann;
    private readonly GameRun bob;

    public HostedLeagueTests() => (ann, bob) = (Join("Ann"), Join("Bob"));

    public void Dispose()
    {
        ann.Dispose();
        bob.Dispose();
        machines.ForEach(machine => machine.Dispose());
        service.Dispose();
    }

    [Fact]
    public void AChallengeAndItsAnswerTravelThroughTheService()
    {
        ann.Do(player => player.Challenge("bob@example.org", 120));
        bob.Do(player =>
        {
            Assert.Equal("response 0:120", player.MyRooms().Summary());
            player.OpenOnlyRoom();
            player.SendRound(isChallenger: false, score: 90);
            Assert.Equal("", player.MyRooms().Summary());
        });
        ann.Do(player =>
        {
            var rooms = player.MyRooms();
            Assert.Equal("result 120:90", rooms.Summary());
            MultiData.SendShownResultMatchRoom(Assert.Single(rooms).Key);
            player.AwaitDatabase();
            Assert.False(player.Stored($"room/{MultiLogin.GetMyId()}").Exists);
        });
        // If a game had fallen back on its embedded database, its file would lie in that game's
        // shared folder; its absence shows that the rooms above came through the service.
        Assert.All(
            [ann, bob], run => Assert.False(run.Get(player => File.Exists(Path.Combine(
                App.Host.SharedDataFolder, EmbeddedDatabase.FileName)))));
    }

    [Fact]
    public async Task OneOversizedRecordCostsOnlyItself()
    {
        var (annId, bobId) = (ann.Get(_ => MultiLogin.GetMyId()), bob.Get(_ => MultiLogin.GetMyId()));
        var now = ann.Get(_ => LeagueSteps.Now);

        // Plain PUTs, which anyone who knows the league's address may send.
        await service.Plant("users/eve", $$"""{"username":"{{new string('e', 10_000_000)}}","loginDate":{{now}}}""");
        // Apart from the length of its theme this is a complete response room, addressed to Ann,
        // so its size is what must keep it out of her list.
        await service.Plant($"room/{annId}/1_eve", $$"""
            {"type":"response","time":{{now}},"yourScore":9,"yourId":"eve","answer":"CAT,LION,TIGER",
             "theme":"{{new string('t', 9_000_000)}}"}
            """);
        bob.Do(player =>
        {
            player.Challenge("ann@example.org", 120);
            Assert.Equal(3L, player.Stored($"users/{annId}/matchingCount").Value);
        });

        ann.Do(player =>
        {
            // Eve and Bob are the only players Ann could be given, so the pick has to pass over
            // Eve's oversized record and still find Bob.
            var pick = player.Ask<string>(answer => MultiData.GetPickUser((found, id, _) => answer($"{found} {id}")));
            Assert.Equal($"True {bobId}", pick);

            Assert.Equal("response 0:120", player.MyRooms().Summary());
            Assert.Equal(["response"], player.MyRooms().Values.Select(room => room.type));
            // Read after the list was: one child remains and nothing is reported as passed over,
            // so Eve's room no longer burdens later reads.
            var rooms = player.Stored($"room/{annId}");
            Assert.Equal((1, 0), (rooms.Children.Count, rooms.PassedOver.Count));
        });
    }

    [Fact]
    public async Task NewGameFindsARandomPlayerPastAnOversizedOne()
    {
        var now = ann.Get(_ => LeagueSteps.Now);
        await service.Plant("users/eve", $$"""{"username":"{{new string('e', 10_000_000)}}","loginDate":{{now}}}""");

        // Kept in the list so that Dispose removes it; the using below closes Cy's game first, at
        // the end of the test.
        machines.Add(new TemporaryFolder());
        using var cy = new GameRun(new RunOptions
        {
            Saved = new SavedGame { ClearedLevels = 1 },
            SharedDataFolder = machines[^1].Path,
            Settings = { [DatabaseClient.UrlSetting] = service.Server.Url },
        });
        cy.Do(player =>
        {
            player.OpenLeague();
            player.JoinLeague("Cy Young", "cy@example.org");
            player.NewDuel();
            // The pick is random, so either real player will do, but never Eve.
            Assert.Contains(player.Card.yourName.Text, new[] { "Ann", "Bob" });
        });
    }

    private GameRun Join(string name)
    {
        // A new folder for each game, read back as the last in the list, keeps the games from
        // meeting through local files.
        machines.Add(new TemporaryFolder());
        var run = new GameRun(new RunOptions
        {
            Mode = StartMode.Modules,
            SharedDataFolder = machines[^1].Path,
            Settings = { [DatabaseClient.UrlSetting] = service.Server.Url },
        });
        run.Do(player => player.StartLeagueAs(name));
        return run;
    }
}
