/*
 * Publishes posts, images and likes as coroutines. Publish holds the common sequence: get the
 * permission, make the request, answer the caller; each routine supplies only its request and
 * reads success from the reply. Ask starts a request, and Await polls once a frame until it is
 * done, has failed or has taken too long. The flags fbDone, fbCancel and fbInit are static and
 * shared, so one request must have answered before the next begins.
 */
using Corvelle.Diagnostics;
using Quillory.Backends;

namespace Corvelle.SocialAPI;

/// <summary>Publishes on the social network, one request at a time. Each asks for the permission first.</summary>
public static partial class Boaster
{
    /// <summary>How long an answer may take. The time that the player spends in a dialog does not count.</summary>
    public const float PatienceSeconds = 30;

    private const string RecoverPoint = "fb";

    /// <summary>
    /// Stands for a failure or a timeout as well as for a player who cancels. While a request is
    /// awaited, both flags are false.
    /// </summary>
    private static bool fbCancel;
    private static bool fbDone;

    private static IFacebookClient Client => Backend.Facebook;

    public static void FacebookReadyToPublish(Action<bool>? callback) =>
        TaskManager.StartRoutine(coFacebookReadyForPublish(callback));

    public static void FacebookPost(string message, string? pictureUrl, Action<bool>? callback) =>
        TaskManager.StartRoutine(coFacebookPostMessage(message, pictureUrl, callback));

    public static void FacebookPostImage(Texture? img, string message, Action<bool>? callback)
    {
        if (img is not null)
        {
            TaskManager.StartRoutine(coFacebookPostImage(message, img, callback));
            return;
        }

        EngineLog.Error("FacebookPostImage Fail : image is null");
        Platform.SafeCallback(callback, false);
    }

    public static void FacebookLikePage(string url, Action<bool>? callback) =>
        TaskManager.StartRoutine(coFacebookLikePage(url, callback));

    /// <summary>Does nothing, and does not call back.</summary>
    public static void Twit(string message, Action<bool>? callback)
    {
    }

    private static IEnumerator coFacebookPostMessage(string message, string? pictureUrl, Action<bool>? callback) =>
        Publish(callback, finish =>
        {
            // A null, relative or malformed address leaves picture null, and the post is then
            // shared without one.
            Uri.TryCreate(pictureUrl, UriKind.Absolute, out var picture);
            Platform.SetRecoverPoint(RecoverPoint);
            Client.FeedShare(
                new FeedPost(LinkDescription: message, Picture: picture),
                result => finish(string.IsNullOrEmpty(result.Error) && !result.Cancelled));
        });

    private static IEnumerator coFacebookPostImage(string message, Texture image, Action<bool>? callback) =>
        Publish(callback, finish => facebookUploadImage(message, image, imageID =>
        {
            Debugger.Log($"_imageID  : {imageID}");
            finish(imageID.Length > 0);
        }));

    private static IEnumerator coFacebookLikePage(string url, Action<bool>? callback) =>
        Publish(callback, finish => Client.API(
            "/me/og.likes",
            GraphMethod.POST,
            result =>
            {
                Debugger.Log(result.RawResult);
                finish(string.IsNullOrEmpty(result.Error));
            },
            new GraphForm { Fields = { ["object"] = url } }));

    /// <summary>Answers with the photo's id, which is empty after a failure.</summary>
    private static void facebookUploadImage(string message, Texture image, Action<string> callback) => Client.API(
        "me/photos",
        GraphMethod.POST,
        result => callback(string.IsNullOrEmpty(result.Error) ? result.TextAt("id") ?? "" : ""),
        new GraphForm
        {
            Files = { ["image"] = ($"{image.Name}.png", image.EncodePng()) },
            Fields = { ["message"] = message },
        });

    private static IEnumerator Publish(Action<bool>? callback, Action<Action<bool>> request)
    {
        // The caller is answered once, at the end of this routine, so the permission step gets no
        // callback of its own.
        yield return coFacebookReadyForPublish(callback: null);
        if (fbInit)
            yield return Ask(request);
        // fbInit is false when the permission was not obtained, and fbCancel is true when the
        // request itself failed. Ask has cleared whatever an earlier request left in fbCancel.
        Platform.SafeCallback(callback, fbInit && !fbCancel);
    }

    /// <summary>Makes a request and waits for it; <see cref="fbCancel"/> then tells whether it failed.</summary>
    private static IEnumerator Ask(Action<Action<bool>> request)
    {
        // A local captured by the callback below, so each request has its own and a late answer
        // finds its own switched off.
        var isAwaited = true;
        (fbDone, fbCancel) = (false, false);
        // The flags are cleared before this call, because a request may answer before it returns
        // and that answer must survive.
        request(succeeded =>
        {
            // An answer that comes too late must not be taken for the next request's.
            if (isAwaited)
                Conclude(succeeded);
        });
        yield return Await(() => fbDone);
        isAwaited = false;
    }

    private static IEnumerator Await(Func<bool> condition)
    {
        // Time in a pause adds nothing. With 10 seconds a frame, the checks see 0, 10, 20 and 30,
        // which is still allowed, and 40 cancels. A condition that already holds ends the wait
        // without costing a frame.
        for (var waited = 0f; !fbCancel && !condition(); waited += App.IsPaused ? 0 : Clock.RealDelta)
        {
            yield return null;
            // The combined assignment keeps a failure that was reported during the frame; a plain
            // one would erase it.
            fbCancel |= waited > PatienceSeconds;
        }
    }

    private static void Conclude(bool succeeded)
    {
        if (succeeded)
            fbDone = true;
        else
            fbCancel = true;
    }
}
