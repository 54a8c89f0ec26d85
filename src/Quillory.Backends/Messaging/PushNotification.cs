/*
 * Carries the visible text of a push message, compared by value.
 */
namespace Quillory.Backends;

public sealed record PushNotification(string Title, string Body);
