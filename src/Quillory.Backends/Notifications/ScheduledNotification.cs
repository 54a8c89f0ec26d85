/*
 * Describes one waiting notification; registering another with the same Index replaces it.
 */
namespace Quillory.Backends;

public sealed record ScheduledNotification(int Index, DateTime DueUtc, string Title, string Message);
