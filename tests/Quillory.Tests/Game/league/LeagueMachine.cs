using Orrin.Json;
using Quillory.Backends;
using TesselPlatform.Store;

namespace Quillory.Tests;

/// <summary>Whole games that share one league database and one calendar, which starts on a Tuesday at noon.</summary>
internal sealed class LeagueMachine : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly List<GameRun> runs = [];

    public ManualTime Time { get; } = new();

    public static int Coins => Wallet.GetItemCount(ItemId.Coin);

    public static string EmailOf(string name) => $"{name.Split(' ')[0].ToLowerInvariant()}@example.com";

    /// <summary>Each row of the list as "type name caption", without the match of the day.</summary>
    public static string ListOf(Player player) => string.Join(", ", player.Duels
        .Where(row => row.roomInfo.type != RoomTypes.TodayMatch)
        .Select(row =>
            $"{row.roomInfo.type} {row.name.Text} {(row.button.IsActive ? row.buttonText : row.timeText).Text}"));

    /// <summary>A result card as "sentence mine:theirs".</summary>
    public static string ResultOf(Player player) => RichText.Strip(
        $"{player.Card.description.Text} {player.Card.myResultScore.Text}:{player.Card.yourResultScore.Text}");

    /// <summary>Puts a room into the signed-in player's list, as another player's game would.</summary>
    public static void Receive(Player player, string roomId, Data.Room room) =>
        Put(player, room, "room", MultiLogin.GetMyId(), roomId);

    public static void Put(Player player, object record, params string[] path)
    {
        Backend.Database.RootReference.Child(path).SetRawJsonValueAsync(JsonWriter.Serialize(record));
        player.AwaitDatabase();
    }

    /// <summary>Turns to another page and back, which reads the player's rooms anew.</summary>
    public static void Revisit(Player player)
    {
        player.Click($"tabs/{LobbyPage.Main}");
        player.OpenLeague();
    }

    /// <summary>A player in the lobby, who has not been to the league.</summary>
    /// <param name="clearedLevels">With none, the game starts in the first level, and the player leaves it.</param>
    public GameRun Start(int coins = 200, int clearedLevels = 1)
    {
        runs.Add(new GameRun(new RunOptions
        {
            Saved = new SavedGame { ClearedLevels = clearedLevels, Coins = coins },
            SharedDataFolder = folder.Path,
            Time = Time,
            RandomSeed = runs.Count + 1,
        }));
        if (clearedLevels == 0)
            runs[^1].Do(GoHome);
        return runs[^1];
    }

    /// <summary>A player who has signed in and looks at the list.</summary>
    /// <inheritdoc cref="Start" path="/param"/>
    public GameRun Join(string name, int coins = 200, int clearedLevels = 1)
    {
        var run = Start(coins, clearedLevels);
        run.Do(player =>
        {
            player.OpenLeague();
            player.JoinLeague(name, EmailOf(name));
        });
        return run;
    }

    /// <summary>Leaves a level for the lobby through the settings.</summary>
    public static void GoHome(Player player)
    {
        player.Click("OnClickSetting");
        player.WaitForPopup("SettingPopup");
        player.Click("OnClickHome");
        player.WaitForScene("MainScene");
    }

    public void Dispose()
    {
        runs.ForEach(run => run.Dispose());
        folder.Dispose();
    }
}
