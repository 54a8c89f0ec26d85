public sealed partial class KitUIItem
{
    private const string RoutinePrefix = "CoOn";

    /// <summary>Receives the messages named below, with this item as their argument.</summary>
    public SceneObject? sendMessageTarget;

    /// <summary>Runs the handlers whose name begins with "CoOn".</summary>
    public Component? sendMessageTargetComponent;

    public string SendMessageOnDownMethodName = "";
    public string SendMessageOnUpMethodName = "";
    public string SendMessageOnClickMethodName = "";
    public string SendMessageOnReleaseMethodName = "";

    /// <summary>A message of some item is being delivered. Until that ends, every other message is dropped.</summary>
    public static bool IsExcuteButton { get; set; }

    public void DoSendMessage(string methodName)
    {
        if (sendMessageTarget is not null && methodName.Length > 0 && !IsExcuteButton)
            TaskManager.StartRoutine(CoSendMessage(methodName));
    }

    public IEnumerator CoSendMessage(string methodName)
    {
        IsExcuteButton = true;
        if (!methodName.StartsWith(RoutinePrefix, StringComparison.Ordinal))
            sendMessageTarget?.SendMessage(methodName, this);
        else if (sendMessageTargetComponent?.StartRoutine(methodName, this) is { } handler)
            yield return handler;
        IsExcuteButton = false;
    }

    private void AnnounceDown() => Announce(OnDown, OnDownUIItem, SendMessageOnDownMethodName);

    private void AnnounceUp() => Announce(OnUp, OnUpUIItem, SendMessageOnUpMethodName);

    private void AnnounceClick() => Announce(OnClick, OnClickUIItem, SendMessageOnClickMethodName);

    private void AnnounceRelease() => Announce(OnRelease, OnReleaseUIItem, SendMessageOnReleaseMethodName);

    private void Announce(Action? plain, Action<KitUIItem>? withItem, string methodName)
    {
        try
        {
            plain?.Invoke();
            withItem?.Invoke(this);
        }
        catch (Exception exception)
        {
            // A failing listener must not leave the rest of the chain pressed for good.
            EngineLog.Exception(exception);
        }

        DoSendMessage(methodName);
    }
}
