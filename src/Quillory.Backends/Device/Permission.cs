namespace Quillory.Backends;

/// <summary>The device plug-in's answers about a permission. Every other code is a refusal too.</summary>
public static class Permission
{
    public const int Refused = 0;
    public const int MayBeRequested = 1;
    public const int Granted = 2;

    public const string WriteStorage = "android.permission.WRITE_EXTERNAL_STORAGE";
}
