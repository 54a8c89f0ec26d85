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
    public GameRun Start(int coins = 200)
    {
        runs.Add(new GameRun(new RunOptions
        {
            Saved = new SavedGame { ClearedLevels = 1, Coins = coins },
            SharedDataFolder = folder.Path,
            Time = Time,
            RandomSeed = runs.Count + 1,
        }));
        return runs[^1];
    }

    /// <summary>A player who has signed in and looks at the list.</summary>
    public GameRun Join(string name, int coins = 200)
    {
        var run = Start(coins);
        run.Do(player =>
        {
            player.OpenLeague();
            player.JoinLeague(name, EmailOf(name));
        });
        return run;
    }

    public void Dispose()
    {
        runs.ForEach(run => run.Dispose());
        folder.Dispose();
    }
}
