/*
 * Ranks the levels for Print's comparison; Silent, above Assert, prints none.
 */
namespace Corvelle.Diagnostics;

public enum LogLevel
{
    Verbose,
    Debug,
    Info,
    Warning,
    Error,
    Assert,
    Silent,
}
