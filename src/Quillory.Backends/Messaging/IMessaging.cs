namespace Quillory.Backends;

/// <summary>The push-message service. It reports on any thread.</summary>
public interface IMessaging
{
    event EventHandler<string> TokenReceived;

    event EventHandler<PushMessage> MessageReceived;

    bool RegistersTokenAtStart { get; set; }
}
