namespace Corvelle.Diagnostics;

/// <summary>Whether log lines may leave the logger.</summary>
internal static class ConsentGate
{
    public static bool IsOpen => true;
}
