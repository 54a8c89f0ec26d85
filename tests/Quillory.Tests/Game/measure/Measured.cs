/*
 * Gives the measurement tests their options, the store's configuration and a way to start the
 * services: the options go into the run, and StartServices is called inside it.
 */
using Corvelle;
using TesselPlatform.AnalyticsVerrin;

namespace Quillory.Tests;

/// <summary>Runs with the real senders and the local services.</summary>
internal static class Measured
{
    public static RunOptions Options(LoopbackServer? fastLog = null) => new()
    {
        Mode = StartMode.Modules,
        Settings = { [AnalyticsVerrinSender.UrlSetting] = fastLog is null ? "" : fastLog.Url + "/log/" },
    };

    public static void UseStore(string store) =>
        Resources.Register("tesselplatform.configuration", () => $$"""{"storeType":"{{store}}","pubid":"corvelle"}""");

    public static void StartServices(this Player player)
    {
        Platform.Init();
        player.WaitUntil(() => FirebaseInitializer.FinishedCheckFirebase);
        // The check has ended by now; five more steps let the work that follows it run.
        player.Step(5);
    }
}
