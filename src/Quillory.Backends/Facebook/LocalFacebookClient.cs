/*
 * Plays the social network locally: the session, an account with its granted permissions, is kept
 * in the protected store and read from there whenever it is needed. Logging in merges permissions
 * into that record and issues a token, API answers requests from it by method and path, and
 * accepted posts go to LocalFeed. Init and API post their callbacks to the main thread, while
 * login and sharing call back when their dialogs are answered.
 */
using System.Text.Json;

namespace Quillory.Backends;

/// <summary>Logs in through the <see cref="SignInDialog"/> and publishes to the <see cref="LocalFeed"/>.</summary>
public sealed class LocalFacebookClient : IFacebookClient
{
    private const string SessionKey = "facebook.session";
    private const string PublishPermission = "publish_actions";
    private const string NotSaved = "The post could not be saved.";

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Read from the store each time, so it follows login, logout and revocation without a flag of
    /// its own.
    /// </summary>
    public bool IsLoggedIn => Current is not null;

    private static Session? Current
    {
        get => Backend.ProtectedStore.GetRecord<Session>(SessionKey);
        set => Backend.ProtectedStore.SetRecord(SessionKey, value);
    }

    public void Init(Action? onInitComplete) => MainThread.Post(() =>
    {
        IsInitialized = true;
        onInitComplete?.Invoke();
    });

    public void ActivateApp() => EngineLog.Info("Social client: app activated.");

    /// <summary>
    /// LogIn stores the session before the callback runs, so the callback can already make
    /// requests.
    /// </summary>
    public void LogInWithReadPermissions(IEnumerable<string> permissions, Action<ILoginResult?> callback) =>
        SignInDialog.Show(account => callback(account is null ? null : LogIn(account, permissions)));

    /// <summary>
    /// The same dialog serves both kinds, since LogIn adds the new permissions to those the account
    /// already has.
    /// </summary>
    public void LogInWithPublishPermissions(IEnumerable<string> permissions, Action<ILoginResult?> callback) =>
        LogInWithReadPermissions(permissions, callback);

    public void LogOut() => Current = null;

    public void API(string path, GraphMethod method, Action<GraphResult> callback, GraphForm? form = null)
    {
        // The answer is worked out within the call and only its delivery is posted. The path loses
        // its leading slashes and its query: "/me/picture?type=large" is matched as "me/picture".
        var result = Current is { } session
            ? Answer(session, method, path.TrimStart('/').Split('?')[0], form ?? new GraphForm())
            : Failure("Nobody is logged in.");
        MainThread.Post(() => callback(result));
    }

    public void FeedShare(FeedPost post, Action<ShareResult> callback) => FeedDialog.Show(post, accepted =>
    {
        // Nothing is saved unless the player accepted, so a cancelled share carries no error.
        var error = accepted && LocalFeed.Add("share", post) is null ? NotSaved : null;
        callback(new ShareResult(Cancelled: !accepted, error));
    });

    private static LoginResult LogIn(LocalAccount account, IEnumerable<string> permissions)
    {
        // Only the same account keeps its permissions: with "email" stored, asking for "email" and
        // "publish_actions" grants both, each once. Another account starts with just what it asks
        // for.
        var earlier = Current is { } session && session.Account.Id == account.Id ? session.Permissions : [];
        string[] granted = [.. earlier.Union(permissions)];
        Current = new Session(account, granted);

        var token = LocalTokens.Issue(Credential.FacebookProvider, account);
        var reply = JsonSerializer.Serialize(new { is_logged_in = true, user_id = account.Id, permissions = granted });
        return new LoginResult(new AccessToken(token, account.Id, DateTime.MaxValue), reply);
    }

    /// <summary>
    /// The order of the arms matters: the permission check stands before the other POST arms, so
    /// without the permission even an unknown path fails with that message. A photo request with no
    /// file, or with two, falls through to the last arm.
    /// </summary>
    private static GraphResult Answer(Session session, GraphMethod method, string path, GraphForm form) =>
        (method, path) switch
        {
            (GraphMethod.GET, "me") => Describe(session.Account),
            (GraphMethod.GET, "me/picture") => Reply(new { data = new { url = "", is_silhouette = true } }),
            (GraphMethod.GET, "me/permissions") => Reply(
                new { data = session.Permissions.Select(permission => new { permission, status = "granted" }) }),
            (GraphMethod.DELETE, "me/permissions") => Revoke(),
            (GraphMethod.POST, _) when !session.Permissions.Contains(PublishPermission) =>
                Failure($"The permission {PublishPermission} is missing."),
            (GraphMethod.POST, "me/photos") when form.Files.Count == 1 =>
                Published(LocalFeed.Add("photo", form.Fields, form.Files.Values.Single().Png)),
            (GraphMethod.POST, "me/og.likes") => Published(LocalFeed.Add("like", form.Fields)),
            _ => Failure($"Unsupported request: {method} {path}"),
        };

    /// <summary>
    /// Without an address the email member is left out, so that looking it up gives null and not an
    /// empty text.
    /// </summary>
    private static GraphResult Describe(LocalAccount account) => account.Email.Length > 0
        ? Reply(new { id = account.Id, email = account.Email })
        : Reply(new { id = account.Id });

    /// <summary>
    /// Dropping the permissions drops the whole session, so the player is logged out too.
    /// </summary>
    private static GraphResult Revoke()
    {
        Current = null;
        return Reply(new { success = true });
    }

    private static GraphResult Published(string? id) => id is null ? Failure(NotSaved) : Reply(new { id });

    private static GraphResult Reply(object reply) => new(JsonSerializer.Serialize(reply));

    /// <summary>
    /// The message goes both into the JSON and into Error, so a caller can check either.
    /// </summary>
    private static GraphResult Failure(string message) =>
        Reply(new { error = new { message } }) with { Error = message };

    private sealed record Session(LocalAccount Account, string[] Permissions);
}
