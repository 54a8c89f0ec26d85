using Corvelle.Diagnostics;

namespace Corvelle;

/// <summary>Plain requests. A callback gets the body as it came, and is not called when no answer came.</summary>
public static class Request
{
    private const string PutDone = "Request::PUT success!";

    private static Dictionary<string, string> tempHeaders = [];

    /// <summary>Adds a header to the next request only. Its name must not be pending already.</summary>
    public static void SetHeader(string name, string value) => tempHeaders.Add(name, value);

    public static void GET(string url, Action<string>? callback)
    {
        Debugger.Log($"Request.Get url : {url}");
        Send(url, headers => Http.Get(url, headers), "Request::GET success!", callback);
    }

    public static void PUT(string url, byte[] data, Action<string>? callback)
    {
        Debugger.Log($"Request.Put url : {url}");
        Debugger.Log($"Request.Put data : {data}");
        Send(url, headers => Http.Put(url, data, headers), PutDone, callback);
    }

    public static void PUT(string url, string method, byte[] data, Action<string>? callback)
    {
        Debugger.Log($"Request.Put({method}) url : {url}");
        Debugger.Log($"Request.Put({method}) data : {data}");
        Send(url, headers => Http.Send(method, url, data, headers), PutDone, callback);
    }

    public static void POST(string url, IReadOnlyDictionary<string, string> form, Action<string>? callback)
    {
        Debugger.Log($"Request.Post url : {url}");
        Debugger.Log($"Request.Post form: {form}");
        Send(url, headers => Http.PostForm(url, form, headers), "Form upload complete!", callback);
    }

    /// <summary>False for nothing, and for the bare path that remains when the setting of a host is empty.</summary>
    internal static bool HasAddress(string url) => url is not ("" or ['/', ..]);

    private static void Send(
        string url, Func<Dictionary<string, string>, HttpCall> start, string doneText, Action<string>? callback)
    {
        TaskRunner.Instance.Run(CoSend());

        IEnumerator CoSend()
        {
            var headers = Interlocked.Exchange(ref tempHeaders, []);
            if (!HasAddress(url))
                yield break;

            using var call = start(headers);
            yield return Wait.Until(() => call.IsDone);
            if (call.Error is not null)
            {
                Debugger.LogError(call.Error);
                yield break;
            }

            Debugger.Log(doneText);
            callback?.Invoke(call.Text);
        }
    }
}
