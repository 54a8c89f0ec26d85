namespace Quillory.Backends;

/// <summary>The system's question whether the game may track the player. Main thread only.</summary>
public interface ITrackingAuthorization
{
    event Action<AuthorizationStatus> AuthorizationRequestDone;

    Version SystemVersion { get; }

    AuthorizationStatus Status { get; }

    /// <summary>The player is asked once; a later request ends with the same answer.</summary>
    void RequestAuthorization();
}
