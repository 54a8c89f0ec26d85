namespace Quillory.Backends;

/// <summary>What a read of the store found.</summary>
/// <param name="Json">The JSON at the path, "null" when nothing is there.</param>
/// <param name="PassedOver">The keys of the children that were too large to be read.</param>
public sealed record StoreAnswer(string Json, IReadOnlyList<string> PassedOver)
{
    internal static StoreAnswer Of(BoundedAnswer answer) => new(answer.Json, answer.PassedOver);
}
