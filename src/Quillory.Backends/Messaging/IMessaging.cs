namespace Quillory.Backends;

/// <summary>
/// The push-message service. It reports on any thread. A message that has an <see cref="PushMessage.Id"/> comes again,
/// at a later start, until the game acknowledges it.
/// </summary>
public interface IMessaging
{
    event EventHandler<string> TokenReceived;

    event EventHandler<PushMessage> MessageReceived;

    bool RegistersTokenAtStart { get; set; }

    /// <summary>
    /// The game keeps the message from now on, as an owed gift or as one used: it is not to be delivered again. True
    /// once the service has let it go; false while it still holds the message, as when it cannot delete its copy, and
    /// so delivers it again. An id that the service did not deliver is ignored, and false. For any thread.
    /// </summary>
    bool Acknowledge(string id);
}
