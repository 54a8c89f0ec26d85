using System.Globalization;

namespace Quillory.Backends;

/// <summary>
/// Keeps notifications in a file, and hands each to the desktop when it falls due while the game runs, minimised or
/// not. What fell due while the game was closed is dropped: the player is back already.
/// </summary>
public sealed class DesktopNotifications : ILocalNotification
{
    private readonly NotificationFile file = new(Backend.PathOf("notifications.json"));
    private readonly List<ScheduledNotification> waiting;

    public DesktopNotifications()
    {
        waiting = [.. file.Read().Where(each => each.DueUtc > Clock.UtcNow).OrderBy(each => each.DueUtc)];
        GameLoop.Heartbeat += ShowDue;
    }

    /// <summary>The earliest comes first.</summary>
    public IReadOnlyList<ScheduledNotification> Waiting => waiting;

    public bool registNotification(
        string message, string title, string fireTime, bool isSoundEnabled,
        int index, bool bigText, string pictureName, string background)
    {
        if (!DateTime.TryParseExact(
                fireTime, ILocalNotification.TimeFormat, CultureInfo.InvariantCulture, default, out var local))
            return false;

        var due = Clock.ToUtc(local);
        waiting.RemoveAll(each => each.Index == index);
        waiting.Insert(waiting.Count(each => each.DueUtc <= due), new(index, due, title, message));
        return file.Write(waiting);
    }

    public bool unregistNotification(int index) =>
        waiting.RemoveAll(each => each.Index == index) == 0 || file.Write(waiting);

    private void ShowDue()
    {
        while (waiting is [var next, ..] && next.DueUtc <= Clock.UtcNow)
        {
            waiting.RemoveAt(0);
            file.Write(waiting);
            App.Host.Shell.Notify(next.Title, next.Message);
        }
    }
}
