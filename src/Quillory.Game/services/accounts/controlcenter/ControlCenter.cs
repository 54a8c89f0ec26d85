using Corvelle.Diagnostics;
using Orrin.Json;
using Quillory.Backends;

namespace Corvelle;

/// <summary>Fetches the player's user level and messages, at the start and on each return. Main thread only.</summary>
public static partial class ControlCenter
{
    public const string UrlSetting = "controlCenterUrl";

    private const string protocolVersion = "2.1";
    private const string PushIdx = "fbmessage";

    private static Data? data;
    private static string requestParam = "";

    /// <summary>While it has subscribers, messages go to them and are not shown.</summary>
    public static event Action<Msg>? OnMessageArrived;

    public static bool isDataDownLoading { get; private set; }

    [LoadHook]
    public static void BeforeSceneLoad()
    {
        Platform.OnCompleteInitialize += () =>
        {
            requestParam = CreateRequestParam();
            GetControlCenterInfo();
        };
        Platform.OnEnterFromApplicationPause += GetControlCenterInfo;
        FirebaseInitializer.OnMessageReceived += OnFIRMessageReceived;
    }

    public static void GetControlCenterInfo()
    {
        var address = Settings.GetString(UrlSetting).TrimEnd('/');
        if (!App.IsNetworkReachable || address.Length == 0)
            return;

        if (!Http.IsProtected(address))
        {
            // The reply carries no signature, so whoever could change it on the way would set the user level.
            EngineLog.Warning($"Settings: {UrlSetting} must be https, or http on loopback.");
        }
        else if (isDataDownLoading)
        {
            Debugger.Log("ControlCenter.GetControlCenterInfo::isDataDownLoading");
        }
        else if (Platform.IsNeedTargetingAdsAgree())
        {
            Profile.SetUserLv(Profile.DEFAULT_USER_LV);
            EngineLog.Info("ControlCenter.GetControlCenterInfo::set default profile for eu");
        }
        else
        {
            isDataDownLoading = true;
            CorvelleRequest.GET($"{address}/api/v1/profile?data={requestParam}", OnReply);
        }
    }

    private static string CreateRequestParam() => WWWCorvelle.GetParametar(
        new Dictionary<string, string> { ["protocolVer"] = protocolVersion, ["vid"] = Profile.VID });

    private static void OnReply(string text)
    {
        try
        {
            if (text.Length == 0 || (data = ParseControlCenterInfo(text)) is null)
                return;
            Profile.SetUserLv(data.userLv);
            foreach (var msg in data.message ?? [])
                InvokeMessageCallback(msg, isStale: () => IsUsed(msg));
        }
        finally
        {
            isDataDownLoading = false;
        }
    }

    private static Data? ParseControlCenterInfo(string json)
    {
        Debugger.Assert(json.Length > 0, "ControlCenter.ParseControlCenterInfo - json is NullOrEmpty");
        try
        {
            var reply = JsonReader.Deserialize<Data>(json);
            Debugger.Assert(reply is not null, $"ControlCenter.ParseControlCenterInfo json parse fail : {json}");
            if (reply is not null)
                ValidateMessage(reply);
            return reply;
        }
        catch (JsonDeserializationException failure)
        {
            Debugger.LogError(
                $"ControlCenter.ParseControlCenterInfo - JsonDeserializationException - {failure.Message}");
            return null;
        }
    }

    private static void ValidateMessage(Data reply) => reply.message = Array.FindAll(reply.message ?? [], IsWanted);

    private static bool IsWanted(Msg? msg)
    {
        if (msg is not { HasContent: true })
            Debugger.Assert(false, "ControlCenter.ValidateMessage item or desc is null");
        else if (IsUsed(msg))
            Debugger.Log($"ControlCenter.ValidateMessage already use message - {msg.idx}");
        else
            return true;
        return false;
    }

    /// <summary>
    /// Owes the message's gift, however it is delivered, and then shows it or hands it to the subscribers. A push is
    /// acknowledged once its gift is owed on the disk; one without a gift owed, once it is used or refused, or at once
    /// when the game hands it over and shows nothing itself.
    /// </summary>
    /// <param name="messageId">A push's id, which the service delivers until it is acknowledged.</param>
    private static void InvokeMessageCallback(Msg msg, Func<bool>? isStale = null, string? messageId = null)
    {
        // Only a fetched message, which a later fetch brings again, can go stale.
        var isOwed = OweGift(msg, isArrival: isStale is null, messageId);
        var unowed = isOwed ? null : messageId;
        if (OnMessageArrived is { } subscribers)
        {
            subscribers(msg);
            Acknowledge(unowed);
            return;
        }

        TaskManager.StartRoutine(CoShowInTurn(msg, isStale, unowed));
    }

    /// <summary>The device drops an alert while another is open, so each waits for its turn.</summary>
    /// <param name="messageId">A push whose gift is not owed, to acknowledge once it is used or refused.</param>
    private static IEnumerator CoShowInTurn(Msg msg, Func<bool>? isStale, string? messageId)
    {
        while (ModalDialog.Top is not null || App.IsPaused)
            yield return null;
        if (isStale?.Invoke() != true)
            ShowAlert(msg, messageId);
    }

    /// <summary>
    /// A push that comes again after its gift was owed, because a kill came before its acknowledgement, has been paid
    /// or will be: it is acknowledged, and neither shown nor owed again. One that shows nothing is acknowledged at once.
    /// </summary>
    private static void OnFIRMessageReceived(object? sender, PushMessage message)
    {
        Debugger.Log("ControlCenter::OnFIRMessageReceived - Message Received !!");
        if (message.Id is { } id && WasOwed(id))
        {
            Debugger.Log($"ControlCenter::OnFIRMessageReceived - {id} was owed before");
            AcknowledgeOwed(id);
        }
        else if (message.Data.Count > 0 && MessageOf(message.Data) is { title.Length: > 0, desc.Length: > 0 } msg)
        {
            InvokeMessageCallback(msg, messageId: message.Id);
        }
        else if (message.Data.Count == 0 && message.Notification is { } notification)
        {
            InvokeMessageCallback(
                new Msg { idx = PushIdx, title = notification.Title, desc = notification.Body }, messageId: message.Id);
        }
        else
        {
            Acknowledge(message.Id);
        }
    }

    private static Msg MessageOf(IReadOnlyDictionary<string, string> fields) => new()
    {
        idx = fields.GetValueOrDefault("idx", PushIdx),
        title = fields.GetValueOrDefault("title"),
        desc = fields.GetValueOrDefault("desc"),
        source = fields.GetValueOrDefault("source"),
        item = fields.GetValueOrDefault("item"),
        amount = fields.GetValueOrDefault("amount"),
        url = fields.GetValueOrDefault("url"),
    };
}
