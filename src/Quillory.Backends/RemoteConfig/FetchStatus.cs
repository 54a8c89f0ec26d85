/*
 * LocalRemoteConfig starts as Pending; each completed fetch sets Success or Failure.
 */
namespace Quillory.Backends;

public enum FetchStatus
{
    Success,
    Failure,
    Pending,
}
