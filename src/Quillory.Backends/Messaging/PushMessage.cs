namespace Quillory.Backends;

public sealed record PushMessage
{
    public IReadOnlyDictionary<string, string> Data { get; init; } = new Dictionary<string, string>();

    public PushNotification? Notification { get; init; }
}
