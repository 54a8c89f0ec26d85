namespace TesselPlatform.Login;

/// <summary>One sign-in provider, as the account back end sees it.</summary>
public abstract class LoginBridge
{
    public enum TYPE
    {
        NONE = 0,
        FACEBOOK = 1,
        APPLE = 2,
        GOOGLE = 3,
    }

    public abstract string BridgeName { get; }

    public abstract bool IsCurrentPlatformSupported { get; }

    /// <summary>The provider's id of its signed-in user.</summary>
    public abstract string? UniqueId { get; }

    public abstract void Login(Action<bool> callback);

    public abstract void Logout();

    /// <summary>Forgets the saved login, so that the next one shows the provider's screen.</summary>
    public abstract void Reset();
}
