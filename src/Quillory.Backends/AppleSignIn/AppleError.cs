/*
 * Pairs a failure's kind with its text; LocalAppleAuthManager reports only Canceled.
 */
namespace Quillory.Backends;

public sealed record AppleError(AppleError.Kind Code, string Text)
{
    public enum Kind
    {
        Unknown,
        Canceled,
        Failed,
    }
}
