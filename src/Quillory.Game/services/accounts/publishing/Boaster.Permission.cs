/*
 * Makes sure that the publish permission is granted before anything is posted.
 * coFacebookReadyForPublish logs in if needed and looks for the permission in the fetched list; if
 * it is missing, RepairGrant revokes the grant and logs in once more. Success is kept in fbInit,
 * and later requests then skip these steps. Each step leaves its outcome in the fbDone and
 * fbCancel flags that the whole class shares, so the steps must run one after another.
 */
using System.Text.Json;
using Corvelle.Diagnostics;
using Quillory.Backends;

namespace Corvelle.SocialAPI;

public static partial class Boaster
{
    private const string PublishPermission = "publish_actions";
    private const string PermissionsPath = "/me/permissions";

    /// <summary>The publish permission is known to be granted, for the rest of the run.</summary>
    private static bool fbInit;

    /// <summary>
    /// Null until a first list has arrived, which counts as not granted.
    /// </summary>
    private static List<string>? permissions;

    private static IEnumerator coFacebookReadyForPublish(Action<bool>? callback)
    {
        if (!fbInit)
        {
            (fbDone, fbCancel) = (false, false);
            yield return coFacebookLogin();
            if (!fbCancel && !isPermissionExist(PublishPermission))
                yield return RepairGrant();
            // A failure leaves this false, so the next request goes through the steps again.
            fbInit = !fbCancel && isPermissionExist(PublishPermission);
        }

        Platform.SafeCallback(callback, fbInit);
    }

    private static IEnumerator coFacebookLogin()
    {
        if (!Client.IsLoggedIn)
            yield return LogIn("FB.Login result:");
    }

    /// <summary>Only a fresh login asks for the permission again.</summary>
    private static IEnumerator RepairGrant()
    {
        // The reply is not examined, because the list fetched after the new login shows what is
        // granted.
        yield return Ask(finish => Client.API(PermissionsPath, GraphMethod.DELETE, _ => finish(true)));
        if (!fbCancel)
            yield return LogIn("FB.Login2 result:");
    }

    private static IEnumerator LogIn(string logPrefix)
    {
        Platform.SetRecoverPoint(RecoverPoint);
        yield return Ask(finish => Client.LogInWithPublishPermissions([PublishPermission], result =>
        {
            var reply = parseResult(result?.RawResult);
            // Taken out before the reply is logged, to keep the token out of the log.
            reply.Remove("access_token");
            Debugger.Log(logPrefix + JsonSerializer.Serialize(reply));
            // A reply without is_logged_in passes, since null is not false; an explicit false, an
            // error or a null result fails.
            finish(result is { Error: null or "" } && reply.GetValueOrDefault("is_logged_in") is not false);
        }));
        // Waits for the client's own login state as well as its callback. After a failed login
        // fbCancel is set, and this ends at once.
        yield return Await(() => Client.IsLoggedIn);
        if (!fbCancel)
            yield return Ask(buildPermissionList);
    }

    private static bool isPermissionExist(string perm) => permissions?.Contains(perm) == true;

    private static void buildPermissionList(Action<bool> finish) =>
        Client.API(PermissionsPath, GraphMethod.GET, result =>
        {
            Debugger.Log($"Boaster.buildPermissionList response : {result.RawResult}");
            var entries = parseResult(result.RawResult).GetValueOrDefault("data") as List<object?>;
            Debugger.Assert(entries is not null, "Boaster.buildPermissionList : the reply has no data");
            if (entries is not null)
            {
                permissions =
                [
                    .. entries.OfType<IReadOnlyDictionary<string, object?>>()
                        .Select(entry => entry.GetValueOrDefault("permission")).OfType<string>(),
                ];
                Debugger.Log($"permissionList : {string.Join(", ", permissions)}");
            }

            finish(entries is not null);
        });

    /// <summary>
    /// Copies into a new dictionary, so LogIn can remove an item without touching the parsed
    /// result.
    /// </summary>
    private static Dictionary<string, object?> parseResult(string? res) =>
        new(new GraphResult(res ?? "").ResultDictionary);
}
