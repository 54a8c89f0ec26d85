/*
 * Holds the tests that a database must pass, to be run by a subclass that supplies Store, the
 * database under test, and Plant, a way to put in data of a size the game does not write. The
 * tests work through Root, a client's reference to the top of the tree, and compare keys, values
 * or raw JSON. They cover writes and removals, the order of queries, refused keys, the order of
 * operations, and how records and answers that are too large are treated.
 */
using System.Text.Json;
using Quillory.Backends;

namespace Quillory.Tests;

/// <summary>What every implementation of the realtime database does.</summary>
public abstract class DatabaseContract
{
    protected abstract IRealtimeDatabase Store { get; }

    /// <summary>
    /// Built at first use and then kept, so that a test's operations share one client even where
    /// Store makes a new object at each read.
    /// </summary>
    protected DatabaseReference Root => field ??= new DatabaseClient { Store = Store }.RootReference;

    /// <summary>Writes past the game, as anyone who can reach the database may: the game never writes so much.</summary>
    protected abstract Task Plant(string path, string json);

    [Fact]
    public async Task RecordsAreReplacedWholeChangedByMemberAndRemovedWithTheirEmptyParents()
    {
        var room = Root.Child("room", "ann", "1_ann");
        await room.SetRawJsonValueAsync("""{"type":"send","old":true}""");
        // This second whole write drops "old", and its null member is not stored.
        await room.SetRawJsonValueAsync("""{"type":"send","theme":null,"time":5}""");
        await room.Child("type").SetValueAsync("re\"sult 한");
        await room.Child("myScore").SetValueAsync(-12);
        // The place lies below a plain number, so there is nothing to remove, and time must still
        // be 5 afterwards.
        await room.Child("time", "below").RemoveValueAsync();

        Dictionary<string, object?> expected = new() { ["type"] = "re\"sult 한", ["time"] = 5L, ["myScore"] = -12L };
        Assert.Equal(expected, (await room.GetValueAsync()).Value);
        Assert.Equal(5L, (await room.Child("time").GetValueAsync()).Value);

        await room.RemoveValueAsync();
        // The record was the only one under room, so its parents go with it. A missing place
        // answers with nulls and does not throw.
        foreach (var place in new[] { room, Root.Child("room", "ann"), Root.Child("room") })
        {
            var gone = await place.GetValueAsync();
            Assert.Equal((false, null, null), (gone.Exists, gone.Value, gone.GetRawJsonValue()));
        }
    }

    [Fact]
    public async Task QueriesAnswerTheRightChildrenInOrderWhateverTheOthersHold()
    {
        var users = Root.Child("users");
        await users.SetRawJsonValueAsync("""
            {"a":{"loginDate":100,"n":3},"b":{"loginDate":9,"n":1},"c":{"loginDate":100,"n":2},"d":{"name":"x"},
             "e":7,"f":{"loginDate":"soon"},"g":{"loginDate":1}}
            """);
        // Moves g from the lowest date to the highest number. The order is then d and e, which
        // have no date, b with 9, a and c with 100, g with 500, and f, as text sorts after
        // numbers. Equal dates fall back to the key.
        await users.Child("g", "loginDate").SetValueAsync(500);
        await Root.Child("room", "ann").SetRawJsonValueAsync("""{"3_x":3,"1_x":1,"2_x":2}""");

        Assert.Equal("c g f", await Keys(users.OrderByChild("loginDate").LimitToLast(3)));
        Assert.Equal("d e b", await Keys(users.OrderByChild("loginDate").LimitToFirst(3)));
        Assert.Equal("c a", await Keys(users.OrderByChild("n").LimitToLast(2)));
        Assert.Equal("f g", await Keys(users.OrderByKey().LimitToLast(2)));
        var oldest = await Root.Child("room", "ann").OrderByKey().LimitToFirst(2).GetValueAsync();
        Assert.Equal("""{"1_x":1,"2_x":2}""", oldest.GetRawJsonValue());
    }

    [Fact]
    public async Task NoKeyLeadsToAnotherPlace()
    {
        // The last key has only 385 characters but takes 770 bytes in UTF-8; the one before it is
        // half of a surrogate pair.
        string?[] refused = [null, "", "..", "ann/x", "a#b", "a$", "a[0]", "a\nb", "\ud800", new('é', 385)];
        string[] odd =
            ["a+b@c,d", "ann?auth=x&y", "ann%2Fx", "%2E%2E", "ann\\x", "ann ", "'; DROP TABLE records;--", "한"];
        await Root.Child("users", "ann", "x").SetValueAsync("kept");

        // The root itself is in the list too: it can be neither read nor removed as a whole.
        foreach (var place in refused.Select(key => Root.Child("users", key)).Append(Root))
        {
            await Assert.ThrowsAsync<DatabaseException>(place.RemoveValueAsync);
            await Assert.ThrowsAsync<DatabaseException>(place.GetValueAsync);
        }

        // A key inside a written value is held to the same rule as one in a path.
        await Assert.ThrowsAsync<DatabaseException>(() => Root.Child("users").SetRawJsonValueAsync("""{"ann/x":1}"""));
        foreach (var key in odd)
            await Root.Child("users", key).SetValueAsync(key);

        var users = await Root.Child("users").GetValueAsync();
        // The eight odd keys and ann make nine children. Had "ann%2Fx" been decoded on the way, it
        // would have overwritten ann's x, which must still read "kept".
        Assert.Equal(odd.Length + 1, users.Children.Count);
        Assert.All(odd, key => Assert.Equal(key, users.Child(key).Value));
        Assert.Equal("kept", users.Child("ann").Child("x").Value);
    }

    [Fact]
    public async Task OperationsKeepTheirOrderAndAFailedOneStopsNoOther()
    {
        var count = Root.Child("users", "ann", "matchingCount");
        // Neither this write nor the ten after it are awaited. The read is issued last and must
        // see 10, which shows that the operations ran in the order of their calls and that the
        // failed one did not hold up the rest.
        var malformed = count.SetRawJsonValueAsync("{");
        for (var i = 1; i <= 10; i++)
            _ = count.SetValueAsync(i);

        Assert.Equal(10L, (await count.GetValueAsync()).Value);
        Assert.True(malformed.IsFaulted);
    }

    [Fact]
    public async Task AnOversizedRecordCostsOnlyItselfAndTheOthersStillAddUpToTheLimit()
    {
        var name = new string('n', 10_000_000);
        await Plant("users/eve", $$"""{"username":"{{name}}","loginDate":9}""");
        await Plant("room/ann/1_eve", $$"""{"type":"response","time":1,"theme":"{{name[..9_000_000]}}"}""");
        await Root.Child("users", "ann").SetRawJsonValueAsync("""{"username":"Ann","loginDate":5}""");
        await Root.Child("room", "ann", "2_bob").SetRawJsonValueAsync("""{"type":"send","time":2}""");

        var users = await Root.Child("users").OrderByChild("loginDate").LimitToLast(30).GetValueAsync();
        var rooms = await Root.Child("room", "ann").OrderByKey().LimitToFirst(1).GetValueAsync();
        var eve = await Root.Child("users", "eve").GetValueAsync();
        // Eve may arrive as a child or be named in PassedOver; either will do, as long as ann
        // arrives.
        Assert.Equal(["ann", "eve"], [.. users.Children.Select(child => child.Key), .. users.PassedOver]);
        // The oversized record takes up the one place of the limit: 2_bob does not move up in its
        // stead.
        Assert.Equal(["1_eve"], [.. rooms.Children.Select(child => child.Key), .. rooms.PassedOver]);
        Assert.Equal(["1_eve"], rooms.PassedOver);
        // Read directly, the record loses only the member that is too large.
        Assert.Equal("""{"loginDate":9}""", eve.GetRawJsonValue());
        await Root.Child("room", "ann", "3_cy").SetValueAsync(7);
        var keys = await Root.Child("room", "ann").Shallow().GetValueAsync();
        // A shallow answer gives true for a child that has members and the value itself for a
        // plain one, so its size does not depend on what the records hold.
        Assert.Equal("""{"1_eve":true,"2_bob":true,"3_cy":7}""", keys.GetRawJsonValue());
        await Assert.ThrowsAsync<DatabaseException>(Root.Child("room", "ann").Shallow().LimitToFirst(1).GetValueAsync);

        // Children that are each within the bound may not add up to an answer past its limit.
        var record = $$"""{"username":"{{new string('n', 60_000)}}","loginDate":1}""";
        // 150 records of some 60,000 characters make about 9 million, too much for one answer,
        // while the 30 of the limited query make under 2 million.
        var many = Enumerable.Range(0, 150).Select(i => $"\"u{i}\":{record}");
        await Plant("users", $"{{{string.Join(',', many)}}}");
        await Assert.ThrowsAnyAsync<Exception>(Root.Child("users").GetValueAsync);
        Assert.Equal(30, (await Keys(Root.Child("users").OrderByKey().LimitToFirst(30))).Split(' ').Length);
        Assert.Equal(150, (await Root.Child("users").Shallow().GetValueAsync()).Children.Count);
    }

    [Fact]
    public async Task AQueryIsOrderedAndLimitedBeforeItsAnswerIsHeldToTheLimit()
    {
        // Each child within the bound, and all of them together past the limit of an answer; the child "n" orders
        // them the other way round from their keys.
        const string Room = "1700000000_";
        var filler = new string('x', 60_000);
        // Adding 1000 gives the numbers one width, so that keys sort as text in the order of i. As
        // n is -i, the child 1159 comes first by n and 1000 last; the last 30 by n are therefore
        // 1029 down to 1000.
        string Children(string key) => JsonSerializer.Serialize(
            Enumerable.Range(0, 160).ToDictionary(i => $"{key}{1000 + i}", i => new { n = -i, filler }));
        static string Named(string key, IEnumerable<int> numbers) =>
            string.Join(' ', numbers.Select(i => $"{key}{1000 + i}"));
        await Plant("users", Children("u"));
        await Plant("room/ann", Children(Room));

        var rooms = Root.Child("room", "ann");
        // Shows that the whole is too large to answer, without which the limited queries below
        // would prove nothing.
        await Assert.ThrowsAnyAsync<Exception>(rooms.GetValueAsync);
        (DatabaseReference Query, string Keys)[] cases =
        [
            (rooms.OrderByKey().LimitToFirst(30), Named(Room, Enumerable.Range(0, 30))),
            (rooms.OrderByKey().LimitToLast(2), Named(Room, [158, 159])),
            (rooms.OrderByChild("n").LimitToLast(30), Named(Room, Enumerable.Range(0, 30).Reverse())),
            (Root.Child("users").OrderByChild("n").LimitToFirst(3), Named("u", [159, 158, 157])),
        ];
        foreach (var (query, keys) in cases)
            Assert.Equal(keys, await Keys(query));
    }

    /// <summary>
    /// Gives the keys in the order of the answer. Callers that split the result need keys without
    /// spaces, and an answer without children gives an empty string.
    /// </summary>
    protected static async Task<string> Keys(DatabaseReference query) =>
        string.Join(' ', (await query.GetValueAsync()).Children.Select(child => child.Key));
}
