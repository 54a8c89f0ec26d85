namespace Quillory.Backends;

/// <summary>The social network's client. Answers come on the main thread, never within the call.</summary>
public interface IFacebookClient
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    void Init(Action? onInitComplete);

    void ActivateApp();

    /// <summary>The result is null when the player cancels.</summary>
    void LogInWithReadPermissions(IEnumerable<string> permissions, Action<ILoginResult?> callback);

    /// <inheritdoc cref="LogInWithReadPermissions"/>
    void LogInWithPublishPermissions(IEnumerable<string> permissions, Action<ILoginResult?> callback);

    void LogOut();

    void API(string path, GraphMethod method, Action<GraphResult> callback, GraphForm? form = null);

    void FeedShare(FeedPost post, Action<ShareResult> callback);
}
