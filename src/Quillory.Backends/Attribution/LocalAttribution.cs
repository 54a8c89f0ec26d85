/*
 * Records attribution events in a JSON-lines file and reports every installation as organic.
 * Unless stopped, sendEvent queues an event and calls Flush, which writes only once startSDK has
 * run, so early events wait and keep their order. The listener from initSDK gets its result
 * through a posted action after startSDK.
 */
using System.Text.Json;

namespace Quillory.Backends;

/// <summary>Writes each event as a line of a file, but nothing before it is started. It knows of no campaign.</summary>
public class LocalAttribution : IAttribution
{
    public const string FileName = "attribution.jsonl";

    private const string NoCampaign = """{"af_status":"Organic"}""";

    private readonly JsonLinesFile file = new(FileName);
    private readonly Queue<object> unwritten = [];
    private IConversionListener? listener;
    private string? id;
    private bool isDebug;

    public bool IsStarted { get; private set; }

    public bool IsStopped { get; private set; }

    public void setIsDebug(bool isDebug) => this.isDebug = isDebug;

    public void initSDK(string devKey, string appId, IConversionListener? listener) => this.listener = listener;

    public void startSDK()
    {
        IsStarted = true;
        Flush();
        // The listener is read when the posted action runs, not here. Each call to startSDK posts
        // the result again.
        MainThread.Post(() => listener?.onConversionDataSuccess(NoCampaign));
    }

    public void stopSDK(bool isStopped)
    {
        IsStopped = isStopped;
        // Events still waiting for the start are lost here, and stopSDK(false) does not bring them
        // back.
        if (isStopped)
            unwritten.Clear();
    }

    public string getAppsFlyerId() => id ??= StoredId.Get("attribution");

    public void sendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        if (IsStopped)
            return;
        if (isDebug)
            AFLog(nameof(sendEvent), name);
        // The time is taken on sending, so an event that waits for startSDK keeps its own moment.
        unwritten.Enqueue(new { time = Clock.UtcNow, name, parameters = values });
        Flush();
    }

    public void updateServerUninstallToken(string token) =>
        sendEvent("uninstall_token", new Dictionary<string, string> { ["token"] = token });

    public void AFLog(string tag, string text) => EngineLog.Info($"LocalAttribution: {tag} {text}");

    public IReadOnlyDictionary<string, object> CallbackStringToDictionary(string text)
    {
        try
        {
            // The JSON text null gives an empty dictionary. Values arrive as JsonElement, because
            // their declared type is object.
            return JsonSerializer.Deserialize<Dictionary<string, object>>(text) ?? [];
        }
        catch (JsonException)
        {
            return new Dictionary<string, object>();
        }
    }

    private void Flush()
    {
        while (IsStarted && unwritten.TryDequeue(out var record))
            file.Append(record);
    }
}
