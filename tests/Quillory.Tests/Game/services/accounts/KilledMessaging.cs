using System.Reflection;
using Quillory.Backends;

namespace Quillory.Tests;

/// <summary>
/// The local messaging of a game that a kill stops amid its work with the inbox, which a run's kill between two frames
/// cannot do: a message's delivery and its handling fall in one frame. At the kill the disk takes no more saves, and
/// from then on no message is delivered and no file leaves the inbox; the run goes on until the test kills it too.
/// </summary>
/// <remarks>A proxy, so that it calls the service's acknowledgement by name, where the service has one.</remarks>
public class KilledMessaging : DispatchProxy
{
    private readonly LocalMessaging inner = new();

    // The acknowledgements to let through before the kill; with none the kill comes at the first delivery.
    private int acknowledgementsBefore;

    public bool IsKilled { get; private set; }

    /// <summary>Killed once the inbox has been read, before the game has its first message.</summary>
    public static IMessaging AtFirstDelivery() => Create(acknowledgementsBefore: -1);

    /// <summary>Killed when the game acknowledges a message, and so after the save that owed its gift.</summary>
    public static IMessaging AtAcknowledgement(int number) => Create(acknowledgementsBefore: number - 1);

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var method = targetMethod!;
        if (method.Name == "add_MessageReceived" && args is [EventHandler<PushMessage> handler])
        {
            args = [new EventHandler<PushMessage>((sender, message) =>
            {
                if (!IsKilled && acknowledgementsBefore < 0)
                    Kill();
                if (!IsKilled)
                    handler(sender, message);
            })];
        }
        else if (method.Name == "Acknowledge")
        {
            if (!IsKilled && acknowledgementsBefore-- == 0)
                Kill();
            if (IsKilled)
                return false;
        }

        return method.Invoke(inner, args);
    }

    private static IMessaging Create(int acknowledgementsBefore)
    {
        var messaging = Create<IMessaging, KilledMessaging>();
        ((KilledMessaging)(object)messaging).acknowledgementsBefore = acknowledgementsBefore;
        return messaging;
    }

    private void Kill()
    {
        IsKilled = true;
        Preferences.Kill();
    }
}
