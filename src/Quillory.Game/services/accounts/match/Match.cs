using Corvelle.Diagnostics;

namespace Corvelle.MultiPlayer;

/// <summary>
/// A real-time match for two: <see cref="Open"/>, <see cref="Ready"/>, <see cref="Send"/> and <see cref="Fin"/>, then
/// <see cref="ReMatch"/> or <see cref="Close"/>. A call out of turn is reported and ignored. Main thread only.
/// </summary>
public static class Match
{
    private static readonly HashSet<Type> messageTypes = [];

    // The base transport answers every use with an assertion.
    private static MatchImplBase impl = new();

    public static event Action<object>? OnSend;

    public static event Action<object>? OnRecv;

    /// <summary>The match has finished, with the final message that both sides agree on.</summary>
    public static event Action<object>? OnFin;

    /// <summary>The match has closed; true when the opponent left or was cut off.</summary>
    public static event Action<bool>? OnClose;

    public static User? Me { get; internal set; }

    public static User? Opponent { get; internal set; }

    /// <summary>This side decides how the match ends.</summary>
    public static bool IsMaster { get; set; }

    public static int gameVariant { get; private set; }

    public static bool IsOpen => MatchImplBase.IsOpen;

    public static string TypeName => impl.GetType().FullName!;

    internal static IReadOnlyCollection<Type> MessageTypes => messageTypes;

    /// <summary>Names serializable types that the opponent may send. No other type is built from its frames.</summary>
    public static void DeclareMessageTypes(params Type[] types) => messageTypes.UnionWith(types);

    public static void SetActive(MatchImplBase impl)
    {
        Debugger.Log($"Match.SetActive : {impl.GetType().FullName}");
        Match.impl.OnRecv -= ForwardRecv;
        Match.impl.OnFin -= ForwardFin;
        Match.impl.OnClose -= ForwardClose;
        Match.impl = impl;
        impl.OnRecv += ForwardRecv;
        impl.OnFin += ForwardFin;
        impl.OnClose += ForwardClose;
    }

    /// <summary>Answers true when a room with one opponent is connected, and false on a failure or a close.</summary>
    public static void Open(int gameVariant, Action<bool> callback)
    {
        Match.gameVariant = gameVariant;
        impl.Open(gameVariant, callback);
    }

    /// <summary>Answers, once both are ready, with the opponent and its ready message.</summary>
    public static void Ready(object? userData, object pkt, Action<User, object> callback) =>
        impl.Ready(userData, pkt, callback);

    public static void Send(object msg)
    {
        impl.Send(msg);
        OnSend?.Invoke(msg);
    }

    public static void Fin(object pkt) => impl.Fin(pkt);

    /// <summary>Answers whether both said yes. The match stays open either way.</summary>
    public static void ReMatch(bool answer, Action<bool>? callback) => impl.ReMatch(answer, callback);

    public static void Close(bool opponent) => impl.Close(opponent);

    public static void InitUser()
    {
        foreach (var user in (ReadOnlySpan<User?>)[Me, Opponent])
        {
            Debugger.Assert(user is not null, "Match101.InitUser :: Me. is null");
            user?.ready = false;
            user?.rematchAnswer = User.NoAnswer;
        }
    }

    private static void ForwardRecv(object msg) => OnRecv?.Invoke(msg);

    private static void ForwardFin(object msg) => OnFin?.Invoke(msg);

    private static void ForwardClose(bool opponent) => OnClose?.Invoke(opponent);

    public sealed class User
    {
        public const int NoAnswer = 0;
        public const int Yes = 1;
        public const int No = 2;

        public object? userData { get; internal set; }

        public bool ready { get; internal set; }

        public int rematchAnswer { get; internal set; }
    }
}
