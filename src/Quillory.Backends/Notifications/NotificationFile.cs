/*
 * Keeps the scheduled notifications as a JSON array with one object for each. Read and WriteTo
 * have to agree on the property names and types. File failures are logged rather than thrown: Read
 * then gives an empty list and Write gives false. DesktopNotifications reads the file when it is
 * constructed and passes the whole waiting list to Write after a change.
 */
using System.Text.Json;

namespace Quillory.Backends;

/// <summary>Parsed by hand, because it is read at start-up, where a serializer would be slow to warm.</summary>
internal sealed class NotificationFile(string path)
{
    /// <summary>A file that is missing or damaged holds nothing.</summary>
    public List<ScheduledNotification> Read()
    {
        if (!File.Exists(path))
            return [];
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            List<ScheduledNotification> notifications = [];
            foreach (var each in document.RootElement.EnumerateArray())
            {
                // One entry with a missing property or a wrong type throws, which gives up the
                // whole list, not just that entry.
                notifications.Add(new(
                    each.GetProperty("index").GetInt32(),
                    each.GetProperty("due").GetDateTime(),
                    each.GetProperty("title").ToString(),
                    each.GetProperty("message").ToString()));
            }

            return notifications;
        }
        catch (Exception exception) when (IsDamage(exception) || exception.IsFileFailure())
        {
            EngineLog.Warning($"The scheduled notifications cannot be read: {exception.Message}");
            return [];
        }
    }

    public bool Write(List<ScheduledNotification> notifications)
    {
        // The list goes to a draft that then replaces the file, so a write that fails half-way
        // leaves the previous list in place.
        var draft = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The stream has to be closed before the move, which Windows refuses for a file opened
            // this way.
            using (var stream = File.Create(draft))
                WriteTo(stream, notifications);
            File.Move(draft, path, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            EngineLog.Warning($"The scheduled notifications cannot be kept: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// These stand for malformed text, a value of the wrong kind, a missing property and an
    /// unreadable number or date.
    /// </summary>
    private static bool IsDamage(Exception exception) =>
        exception is JsonException or InvalidOperationException or KeyNotFoundException or FormatException;

    private static void WriteTo(Stream stream, List<ScheduledNotification> notifications)
    {
        // Disposing the writer flushes it; the stream stays open for the caller to close.
        using var json = new Utf8JsonWriter(stream);
        json.WriteStartArray();
        foreach (var each in notifications)
        {
            json.WriteStartObject();
            json.WriteNumber("index", each.Index);
            json.WriteString("due", each.DueUtc);
            json.WriteString("title", each.Title);
            json.WriteString("message", each.Message);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }
}
