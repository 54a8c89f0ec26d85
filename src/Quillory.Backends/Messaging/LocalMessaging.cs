using System.Globalization;
using System.Text.Json;

namespace Quillory.Backends;

/// <summary>
/// Gives each listener this installation's token. A message is a <see cref="PushMessage"/> as a JSON file in the
/// inbox folder; it is delivered when the game starts to listen, and at every start after that until the game
/// acknowledges it, which deletes the file. Its id is the file's name with the time of its last write, so that a file
/// written again under the same name is another message. A file that holds no message is deleted; one that cannot be
/// read without waiting, such as a named pipe, is left alone. The inbox is read on another thread, and each message
/// delivered on the main thread.
/// </summary>
public class LocalMessaging : IMessaging
{
    public const string InboxName = "inbox";

    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    // The ids delivered in this run, each once, with their files' names: only these can be acknowledged.
    private readonly Dictionary<string, string> delivered = [];
    private readonly Lock deliveredLock = new();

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
            BackgroundWork.Track(Task.Run(EmptyInbox));
        }

        remove => messageReceived -= value;
    }

    public bool RegistersTokenAtStart { get; set; }

    /// <summary>Delivers a message that is in no file, and so needs no acknowledgement.</summary>
    public void Deliver(PushMessage message) => messageReceived?.Invoke(this, message);

    /// <summary>
    /// Deletes the message's file, unless it is gone or has been written again since, which is another message. False
    /// when the file cannot be deleted, since the message then comes again at the next start.
    /// </summary>
    public bool Acknowledge(string id)
    {
        string? name;
        lock (deliveredLock)
            delivered.TryGetValue(id, out name);
        if (name is null)
            return false;

        var path = Path.Combine(Backend.PathOf(InboxName), name);
        try
        {
            if (IdOf(name, File.GetLastWriteTimeUtc(path)) == id)
                File.Delete(path);
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            EngineLog.Warning($"LocalMessaging: {name} stays in the inbox: {exception.Message}");
            return false;
        }
    }

    private static string IdOf(string name, DateTime written) =>
        $"{name}@{written.Ticks.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>The message, and the time of the write that it is from; null when there is none.</summary>
    private static (PushMessage Message, DateTime Written)? Read(string path)
    {
        DateTime written;
        string text;
        try
        {
            if (PlainFile.Read(path) is not var (bytes, time))
            {
                EngineLog.Warning(
                    $"LocalMessaging: {Path.GetFileName(path)} cannot be read without waiting, and is left alone.");
                return null;
            }

            written = time;
            using var reader = new StreamReader(new MemoryStream(bytes));
            text = reader.ReadToEnd();
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            EngineLog.Warning($"LocalMessaging: {Path.GetFileName(path)} waits for the next start: {exception.Message}");
            return null;
        }

        try
        {
            var message = JsonSerializer.Deserialize<PushMessage>(text, Strict)
                ?? throw new JsonException("The file holds no message.");
            return (message, written);
        }
        catch (JsonException exception)
        {
            EngineLog.Warning($"LocalMessaging: {Path.GetFileName(path)} is not delivered: {exception.Message}");
            Discard(path);
            return null;
        }
    }

    private static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            EngineLog.Warning($"LocalMessaging: {Path.GetFileName(path)} stays in the inbox: {exception.Message}");
        }
    }

    /// <summary>Reads the inbox, off the main thread, and delivers each message that is new in this run on it.</summary>
    private void EmptyInbox()
    {
        var inbox = Backend.PathOf(InboxName);
        string[] paths;
        try
        {
            paths = Directory.Exists(inbox) ? Directory.GetFiles(inbox, "*.json") : [];
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            EngineLog.Warning($"LocalMessaging: the inbox waits for the next start: {exception.Message}");
            return;
        }

        foreach (var path in paths.Order(StringComparer.Ordinal))
        {
            if (Read(path) is not var (message, written))
                continue;

            var name = Path.GetFileName(path);
            var id = IdOf(name, written);
            lock (deliveredLock)
            {
                if (!delivered.TryAdd(id, name))
                    continue;
            }

            MainThread.Post(() => Deliver(message with { Id = id }));
        }
    }
}
