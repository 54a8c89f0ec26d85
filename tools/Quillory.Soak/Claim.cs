using System.Text.Json.Nodes;

namespace Quillory.Soak;

/// <summary>A reward that the game owes, as the kills compare it: the name that it is owed under, and its items.</summary>
internal sealed record Claim(string Kind, string Subject, Holdings Items)
{
    private const char Separator = '|';

    public override string ToString() => string.Join(Separator, Kind, Subject, Items);

    public static Claim Parse(string text) =>
        text.Split(Separator, 3) is [var kind, var subject, var items]
            ? new(kind, subject, Holdings.Parse(items))
            : throw new SoakFault($"\"{text}\" names no owed reward.");

    /// <summary>Runs inside the game.</summary>
    public static Claim Of(OwedReward reward) =>
        new(reward.kind.Name, reward.subject, new Holdings(reward.items.Select(item => (item.item, item.count))));

    /// <summary>The stored list of owed rewards, as the game writes it.</summary>
    public static List<Claim> ReadAll(string? stored) => stored is { Length: > 0 }
        ?
        [
            .. JsonNode.Parse(stored)!.AsArray().Select(reward => new Claim(
                reward!["kind"]!.GetValue<string>(),
                reward["subject"]!.GetValue<string>(),
                new Holdings(reward["items"]!.AsArray()
                    .Select(item => (item!["item"]!.GetValue<string>(), item["count"]!.GetValue<int>()))))),
        ]
        : [];
}
