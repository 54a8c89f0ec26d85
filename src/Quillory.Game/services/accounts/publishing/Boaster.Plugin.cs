/*
 * Turns plug-in notifications into flags. The facebook methods log a line and go through Conclude
 * to fbDone or fbCancel, which the waiting coroutines poll. The twitter methods set the separate
 * twDone and twCancel, which other classes can only read.
 */
namespace Corvelle.SocialAPI;

// Where a native social plug-in reports how the request under way has ended.
public static partial class Boaster
{
    /// <summary>Stays false: no entry point reports a completed login.</summary>
    public static bool twInit { get; }

    public static bool twCancel { get; private set; }

    public static bool twDone { get; private set; }

    public static void facebookLoginFailed(string error) => Notified($"Facebook login failed: {error}", false);

    public static void facebookReauthorizationFailed(string error) =>
        Notified($"facebookReauthorizationFailed : {error}", false);

    public static void facebookDialogFailed(string error) => Notified($"facebookDialogFailed: {error}", false);

    public static void facebookComposerCompleted(bool didSucceed) =>
        Notified($"facebookComposerCompletedEvent did succeed: {didSucceed}", didSucceed);

    public static void facebookDialogCompletedWithUrl(string url) =>
        Notified($"facebookDialogCompletedWithUrl: {url}", true);

    public static void facebookGraphRequestCompleted(object? json) =>
        Notified($"facebookGraphRequestCompleted succeed: {json}", true);

    public static void facebookGraphRequestFailed(string error) =>
        Notified($"facebookGraphRequestFailed failed : {error}", false);

    public static void twitterLoginFailed(string err) => TwitterFailed($"twitterLoginFailed : {err}");

    public static void twitterPostFailed(string err) => TwitterFailed($"twitterPostFailed : {err}");

    public static void twitterRequestSucceeded(object? obj) => twDone = true;

    public static void twitterPostSucceeded() => twDone = true;

    /// <summary>
    /// Flags are raised here and not lowered: true sets twDone and leaves twCancel as it was, and
    /// false does the reverse. After one report of each kind both are true.
    /// </summary>
    public static void twitterSheetCompleted(bool success) =>
        (twDone, twCancel) = (twDone || success, twCancel || !success);

    /// <summary>
    /// No request is named in a report, so it counts for the one being awaited. One that comes
    /// between two requests is wiped when the next Ask clears the flags.
    /// </summary>
    private static void Notified(string line, bool succeeded)
    {
        EngineLog.Info(line);
        Conclude(succeeded);
    }

    private static void TwitterFailed(string line)
    {
        EngineLog.Info(line);
        twCancel = true;
    }
}
