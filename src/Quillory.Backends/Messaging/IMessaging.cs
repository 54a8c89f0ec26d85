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
    /// The game keeps the message from now on, as an owed gift or as one used: it is not delivered again. An id that
    /// the service did not deliver is ignored. For any thread.
    /// </summary>
    void Acknowledge(string id);
}
