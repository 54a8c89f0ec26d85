/*
 * Invalid comes first, so it is also the default value.
 */
namespace Quillory.Backends;

public enum FetchFailure
{
    Invalid,
    Throttled,
    Error,
}
