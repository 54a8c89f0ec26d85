using System.Text.Json.Serialization;

namespace Quillory.Backends;

public sealed record PushMessage
{
    public IReadOnlyDictionary<string, string> Data { get; init; } = new Dictionary<string, string>();

    public PushNotification? Notification { get; init; }

    /// <summary>
    /// What the service knows the message by, for <see cref="IMessaging.Acknowledge"/>; the service sets it, and it
    /// is null for a message that needs no acknowledgement.
    /// </summary>
    [JsonIgnore]
    public string? Id { get; init; }
}
