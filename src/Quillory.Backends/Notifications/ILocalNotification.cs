namespace Quillory.Backends;

/// <summary>The device's plug-in for notifications at a set time. Each call answers whether it was done.</summary>
public interface ILocalNotification
{
    /// <summary>The form of a fire time, which is local and in the invariant culture.</summary>
    const string TimeFormat = "MM/dd/yyyy HH:mm:ss";

    bool registNotification(
        string message, string title, string fireTime, bool isSoundEnabled,
        int index, bool bigText, string pictureName, string background);

    bool unregistNotification(int index);
}
