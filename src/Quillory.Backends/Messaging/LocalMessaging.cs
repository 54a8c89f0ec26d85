using System.Text.Json;

namespace Quillory.Backends;

/// <summary>
/// Gives each listener this installation's token. A message is a <see cref="PushMessage"/> as a JSON file in the
/// inbox folder; it is delivered, and deleted, when the game starts to listen.
/// </summary>
public class LocalMessaging : IMessaging
{
    public const string InboxName = "inbox";

    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private EventHandler<string>? tokenReceived;
    private EventHandler<PushMessage>? messageReceived;

    public event EventHandler<string> TokenReceived
    {
        add
        {
            tokenReceived += value;
            MainThread.Post(() => tokenReceived?.Invoke(this, StoredId.Get("messaging")));
        }

        remove => tokenReceived -= value;
    }

    public event EventHandler<PushMessage> MessageReceived
    {
        add
        {
            messageReceived += value;
            MainThread.Post(EmptyInbox);
        }

        remove => messageReceived -= value;
    }

    public bool RegistersTokenAtStart { get; set; }

    public void Deliver(PushMessage message) => messageReceived?.Invoke(this, message);

    private static PushMessage? Take(string path)
    {
        try
        {
            var text = File.ReadAllText(path);
            File.Delete(path);
            return JsonSerializer.Deserialize<PushMessage>(text, Strict);
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            EngineLog.Warning($"LocalMessaging: {Path.GetFileName(path)} is not delivered: {exception.Message}");
            return null;
        }
    }

    private void EmptyInbox()
    {
        var inbox = Backend.PathOf(InboxName);
        if (messageReceived is null || !Directory.Exists(inbox))
            return;

        foreach (var path in Directory.GetFiles(inbox, "*.json").Order(StringComparer.Ordinal))
        {
            if (Take(path) is { } message)
                Deliver(message);
        }
    }
}
