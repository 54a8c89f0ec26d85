/*
 * Grades log lines; LogText.Entry prints the member's name, so renaming one changes the log file's
 * text.
 */
namespace Quillory.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
    Assert,
    Exception,
}
