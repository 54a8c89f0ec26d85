/*
 * Connects a run to Match and notes what its callbacks report as short lines, such as "recv cat"
 * or "open True". Activate has to come first, as it declares the message type and subscribes;
 * Open, Ready and ReMatch then note their own answers, and Hears takes the lines off in order.
 */
using Corvelle.MultiPlayer;
using Corvelle.MultiPlayer.GPGS;

namespace Quillory.Tests;

/// <summary>One side of a real-time match, in a run of its own. It notes all that it hears.</summary>
internal static class MatchPeer
{
    private static readonly Queue<string> Heard = [];

    public static void Hear(string news) => Heard.Enqueue(news);

    public static void Activate(MatchImplBase transport)
    {
        Match.DeclareMessageTypes(typeof(Move));
        Match.SetActive(transport);
        Match.OnRecv += msg => Hear($"recv {msg}");
        Match.OnFin += msg => Hear($"fin {msg}");
        Match.OnClose += opponent => Hear($"close {opponent}");
    }

    public static GameRun Start(string machine)
    {
        var run = new GameRun(new RunOptions { Mode = StartMode.Engine, SharedDataFolder = machine });
        run.Do(_ => Activate(new MatchGPGS101()));
        return run;
    }

    public static void Open(int variant = 1) => Match.Open(variant, isOpen => Hear($"open {isOpen}"));

    public static void Ready(string name) =>
        Match.Ready(name, new Move($"{name}-ready"), (opponent, msg) => Hear($"ready {opponent.userData} {msg}"));

    public static void ReMatch(bool answer) => Match.ReMatch(answer, isAgreed => Hear($"rematch {isAgreed}"));

    /// <summary>Waits for exactly this news, in this order.</summary>
    public static void Hears(this Player player, params string[] news)
    {
        // Takes exactly as many lines as are expected. A surplus line stays queued and fails the
        // next Hears that expects something else.
        player.Await(() => Heard.Count >= news.Length);
        Assert.Equal(news, news.Select(_ => Heard.Dequeue()).ToArray());
    }

    public static void Hears(this GameRun run, params string[] news) => run.Do(player => player.Hears(news));

    [Serializable]
    public sealed record Move(string Word)
    {
        /// <summary>
        /// Replaces the record's default text, so that a note reads "recv cat".
        /// </summary>
        public override string ToString() => Word;
    }
}
