using Quillory.Backends;
using TesselPlatform.Login;

namespace TesselPlatform.LoginFirebase;

public abstract class FirebaseLoginBridge : LoginBridge
{
    /// <summary>What the last successful provider login gave; a reset does not clear it.</summary>
    public Credential? Credential { get; protected set; }
}
