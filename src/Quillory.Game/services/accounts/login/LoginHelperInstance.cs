namespace TesselPlatform.Login;

/// <summary>The account back end: it runs a provider's login and turns the outcome into an account.</summary>
public abstract class LoginHelperInstance
{
    /// <summary>The start-up has ended, with or without success.</summary>
    public virtual bool IsFinishedInitialize { get; protected set; }

    public virtual bool IsSuccessInitialize { get; protected set; }

    /// <summary>Empty while nobody is signed in.</summary>
    public abstract string UserId { get; }

    public abstract bool IsLogin { get; }

    /// <param name="OnSuccessLogin">Runs when the start-up finds a signed-in user.</param>
    public abstract void Initialize(Action? OnSuccessLogin);

    public abstract void Login(LoginBridge loginBridge, Action<bool> callback);

    public abstract void Logout();
}
