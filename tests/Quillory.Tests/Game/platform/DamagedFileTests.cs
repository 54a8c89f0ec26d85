/*
 * Spoils the game's files on disk and checks what the player is told, what is kept and how play
 * goes on. The league's file lies in a shared folder that the test owns, while the saves lie in
 * the run's own data folder and are spoiled between two launches. A test starts the game, looks
 * for the notice, then acts again or restarts to show that it is not repeated. Notices must have
 * gone from the world before their absence can be checked.
 */
using Quillory.Backends;
using TesselPlatform.Store;

namespace Quillory.Tests;

public class DamagedFileTests
{
    [Fact]
    public void ADamagedLeagueFileIsKeptBesideToldOnceAndTheLeagueStartsAfresh()
    {
        const string Told =
            "The league's file could not be read, and the league starts afresh. It is kept as league.damaged-1.db.";
        using var machine = new TemporaryFolder();
        var damage = new byte[8192];
        // The fixed seed gives the same damage on each run. The bytes are compared at the end with
        // the file that was set aside.
        new Random(3).NextBytes(damage);
        File.WriteAllBytes(machine.Combine(EmbeddedDatabase.FileName), damage);

        using var run = new GameRun(new RunOptions { Mode = StartMode.Modules, SharedDataFolder = machine.Path });
        run.Do(player =>
        {
            player.StartLeagueAs("Ann Lee");
            Assert.True(player.Stored($"users/{MultiLogin.GetMyId()}").Exists);
            player.WaitUntil(() => player.Sees(Told));
            player.WaitUntil(() => World.Find<Notice>() is null);

            // A challenge that can be sent and read back shows that the new league works. After
            // the restart the same room must still be there, now read from the new file.
            player.Challenge("ann@example.org", 100);
            Assert.Single(player.SentRooms());
            player.Step();
            Assert.Null(World.Find<Notice>());
        });

        run.Restart();
        run.Do(player =>
        {
            player.StartLeagueAs("Ann Lee");
            Assert.Single(player.SentRooms());
            player.Step();
            Assert.Null(World.Find<Notice>());
        });
        Assert.Equal(damage, File.ReadAllBytes(machine.Combine("league.damaged-1.db")));
    }

    [Fact]
    public void TheNoticesOfADamagedSaveAndOfAWalletFoundDamagedInTheOneBeforeAreBothSeen()
    {
        const string Save = "Your last save could not be read, and the game goes on from the one before it.";
        const string Wallet = "Your coins and items could not be read";
        var saved = new SavedGame { ClearedLevels = 1 };
        using var run = new GameRun(new RunOptions { Mode = StartMode.Engine, Saved = saved });
        // The list lacks its closing bracket, so the save itself can be read but the wallet inside
        // it cannot.
        run.Do(_ => Preferences.SetString(WalletInstance.InventoryKey, "[\"coin\""));
        run.Quit();
        var current = Path.Combine(run.DataFolder, PreferencesStore.FileName);
        // The save with the bad wallet becomes the previous one, and the current one is then
        // overwritten with noise. The next launch falls back to the previous save and meets the
        // second damage there.
        File.Copy(current, Path.Combine(run.DataFolder, PreferencesStore.PreviousFileName), overwrite: true);
        var damage = new byte[4096];
        new Random(5).NextBytes(damage);
        File.WriteAllBytes(current, damage);

        run.Options = new RunOptions { Saved = saved };
        run.Start();
        run.Do(player =>
        {
            // Both texts must be visible at the same moment, so neither notice may replace the
            // other.
            player.WaitUntil(() => player.Sees(Save) && player.Sees(Wallet));
            player.WaitUntil(() => World.Find<Notice>() is null);
        });
        run.Restart();
        Assert.False(run.Get(player =>
        {
            player.Step(2);
            return World.Find<Notice>() is not null;
        }));
    }

    [Fact]
    public void ALeagueFileThatLinksToAFileElsewhereIsToldOnceAndLeftAsItIs()
    {
        const string Told = "The league cannot use its file, league.db, which is no plain file; it is left as it is.";
        using var machine = new TemporaryFolder();
        using var hers = new TemporaryFolder();
        var diary = hers.Combine("diary.txt");
        File.WriteAllText(diary, "Dear diary");
        // The league's file name is here a link to a text file in another folder, which must be
        // neither read as a league nor written to.
        File.CreateSymbolicLink(machine.Combine(EmbeddedDatabase.FileName), diary);

        using var run = new GameRun(new RunOptions { Mode = StartMode.Modules, SharedDataFolder = machine.Path });
        run.Do(player =>
        {
            player.StartLeague();
            Assert.False(player.SignIn("Ann Lee", "ann@example.org"));
            player.WaitUntil(() => player.Sees(Told));
            player.WaitUntil(() => World.Find<Notice>() is null);

            // Signing in fails again, and so does the query, but the notice is not shown a second
            // time.
            Assert.False(player.SignIn("Ann Lee", "ann@example.org"));
            Assert.False(player.QueryRooms());
            player.Step();
            Assert.Null(World.Find<Notice>());
        });

        Assert.Equal("Dear diary", File.ReadAllText(diary));
        // The link is still the only entry, so nothing was set aside or created beside it.
        Assert.Equal([EmbeddedDatabase.FileName], Directory.GetFileSystemEntries(machine.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void ADamagedSaveIsToldOnceAndTheGameGoesOnFromTheOneBefore()
    {
        using var run = new GameRun(StartMode.Modules);
        run.Do(_ => Preferences.SetInt("kept", 1));
        // The restart stores 1. Quitting later stores 2 and leaves the 1 as the save before it.
        run.Restart();
        run.Do(_ => Preferences.SetInt("kept", 2));
        run.Quit();
        // Cuts off the closing brace, so the current save cannot be read. The game must go on with
        // 1, not with the 2 that was overwritten or the 3 in the broken text.
        File.WriteAllText(Path.Combine(run.DataFolder, PreferencesStore.FileName), "{\"kept\": 3");

        run.Start();
        run.Do(player =>
        {
            player.Step();
            Assert.True(player.Sees(
                "Your last save could not be read, and the game goes on from the one before it. " +
                "It is kept as preferences.damaged-1.json."));
            Assert.Equal(1, Preferences.GetInt("kept"));
        });
        run.Restart();
        run.Do(player =>
        {
            player.Step(2);
            Assert.Null(World.Find<Notice>());
        });
    }
}
