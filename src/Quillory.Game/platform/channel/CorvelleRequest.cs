/*
 * Fetches a URL through Http and passes the deciphered body to a callback. GET only logs and
 * starts CoGet on the task runner; CoGet checks the preconditions, waits for the call and hands
 * its text to Decipher, which relies on Encryptor and its channel key. Headers pending in Request
 * are not sent here and stay pending.
 */
using System.Security.Cryptography;
using Corvelle.Diagnostics;

namespace Corvelle;

/// <summary>Requests whose answer is enciphered with the channel key.</summary>
public static class CorvelleRequest
{
    /// <summary>Calls back in a later frame with the deciphered answer, which is empty after any failure.</summary>
    public static void GET(string url, Action<string>? callback)
    {
        Debugger.Log($"CorvelleRequest.Get url : {url}");
        TaskRunner.Instance.Run(CoGet(url, callback));
    }

    private static IEnumerator CoGet(string url, Action<string>? callback)
    {
        // Also refuses a path such as "/list", which HasAddress takes for a URL without its host.
        if (!Request.HasAddress(url) || !Encryptor.HasKey)
        {
            Debugger.Log("CorvelleRequest.Get : not sent, for want of an address or a channel key of 16 characters");
            // Without this yield the callback could run inside GET, before the caller has finished
            // its own setup.
            yield return null;
            callback?.Invoke("");
            yield break;
        }

        using var call = Http.Get(url);
        yield return Wait.Until(() => call.IsDone);
        if (call.Error is not null)
            Debugger.LogError(call.Error);
        // After a failed call the body is not deciphered at all.
        var answer = call.Error is null ? Decipher(call.Text) : "";
        callback?.Invoke(answer);
    }

    private static string Decipher(string body)
    {
        // Bad base64 raises FormatException; a partial cipher block or an impossible padding count
        // raises CryptographicException. Other exceptions pass through.
        try
        {
            var text = Encryptor.Decrypt(body);
            Debugger.Log($"CorvelleRequest.decrypted : {text}");
            return text;
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            Debugger.LogError($"CorvelleRequest.decrypt Fail.. text : {body}");
            return "";
        }
    }
}
