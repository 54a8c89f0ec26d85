/*
 * Compares the same two queries on a small and a large league and passes if the large one takes at
 * most twice as long. Populate fills one database for each size, Compare times the queries in
 * alternation, and the medians decide. The JSON is generated from the player's number, so each run
 * has the same data.
 */
using System.Diagnostics;
using Quillory.Backends;

namespace Quillory.Benchmarks;

/// <summary>The league's two queries on the embedded database, which must not slow down as players join.</summary>
internal static class DatabaseBenchmark
{
    private const int FewPlayers = 1_000;
    private const int ManyPlayers = 100_000;
    private const int RoomsEach = 3;
    private const int PageSize = 30;
    /// <summary>
    /// Odd, so that index 250 of the sorted times is the true median.
    /// </summary>
    private const int Rounds = 501;
    private const double LimitRatio = 2;

    /// <summary>
    /// The work moves to the thread pool, so its awaits need not resume on the thread that is
    /// blocked here on Result.
    /// </summary>
    public static bool Run() => Task.Run(Measure).Result;

    private static async Task<bool> Measure()
    {
        var few = await Populate(FewPlayers);
        var many = await Populate(ManyPlayers);
        Console.WriteLine($"League database: median with {FewPlayers:N0} and with {ManyPlayers:N0} players");
        // The single & runs and prints the second comparison even when the first has failed.
        return await Compare("opponents", root => root.Child("users").OrderByChild("loginDate").LimitToLast(PageSize))
            & await Compare("rooms", root => root.Child("room", Id(1)).OrderByKey().LimitToFirst(PageSize));

        // The two take turns, so that a busy moment of the machine costs both alike.
        async Task<bool> Compare(string name, Func<DatabaseReference, DatabaseReference> query)
        {
            List<double> withFew = [], withMany = [];
            for (var round = 0; round < Rounds; round++)
            {
                withFew.Add(await Milliseconds(query(few)));
                withMany.Add(await Milliseconds(query(many)));
            }

            var (small, large) = (withFew.Order().ElementAt(Rounds / 2), withMany.Order().ElementAt(Rounds / 2));
            Console.WriteLine(
                $"  {name,-10} {small:F3} and {large:F3} ms, {large / small:F2} times (limit {LimitRatio})");
            return large <= LimitRatio * small;
        }
    }

    private static async Task<double> Milliseconds(DatabaseReference query)
    {
        // The clock is read again only after the value has arrived. An empty answer throws, since
        // a query that finds nothing would look fast.
        var start = Stopwatch.GetTimestamp();
        return (await query.GetValueAsync()).Exists
            ? Stopwatch.GetElapsedTime(start).TotalMilliseconds
            : throw new InvalidOperationException("The query found nothing.");
    }

    private static async Task<DatabaseReference> Populate(int players)
    {
        // The number of players is part of the name, which keeps the two databases apart.
        var store = new EmbeddedDatabase(Path.Combine(App.Host.SharedDataFolder, $"league-{players}"));
        var root = new DatabaseClient { Store = store }.RootReference;
        await root.Child("users").SetRawJsonValueAsync(Members(players, Id, User));
        await root.Child("room").SetRawJsonValueAsync(Members(players, Id, Rooms));
        return root;
    }

    /// <summary>
    /// Writes a JSON object with one member per index, or {} for a count of 0. Nothing is escaped,
    /// so key must give plain text and json finished JSON.
    /// </summary>
    private static string Members(int count, Func<int, string> key, Func<int, string> json) =>
        $"{{{string.Join(',', Enumerable.Range(0, count).Select(index => $"\"{key(index)}\":{json(index)}"))}}}";

    // Scrambled, so that the order of the keys says nothing about the order of the dates.
    private static string Id(int player) => $"{unchecked((uint)player * 2654435761):x28}";

    /// <summary>
    /// The results keep ten digits for the offsets used here, so dates sort alike as text and as
    /// numbers, which the room keys rely on.
    /// </summary>
    private static int Date(int offset) => 1_800_000_000 + offset;

    /// <summary>
    /// Each player has a login date of their own, rising with the number: of 1,000 players, the
    /// last 30 are 970 to 999.
    /// </summary>
    private static string User(int player) => $$"""
        {"username":"Player {{player}}","email":"p{{player}}@example.org","photourl":"","loginDate":{{Date(player)}},
         "highScore":120,"winStreak":2,"matchingCount":1,"totalScore":900,"totalMatchCnt":9}
        """;

    /// <summary>
    /// Each player gets three rooms, keyed by date and then by their own id, so the rooms query
    /// finds 3 however many players there are.
    /// </summary>
    private static string Rooms(int player) => Members(RoomsEach, room => $"{Date(room)}_{Id(player)}", room => $$"""
        {"type":"response","time":{{Date(room)}},"myScore":0,"yourScore":120,"yourId":"{{Id(room)}}",
         "answer":"CAT,LION,TIGER","theme":"Animals"}
        """);
}
