/*
 * Outcomes of a dependency check; LocalServiceApp reports only Available and NotPermitted.
 */
namespace Quillory.Backends;

public enum DependencyStatus
{
    Available,
    Disabled,
    Invalid,
    Missing,
    NotPermitted,
    Outdated,
    Updating,
    Unavailable,
}
