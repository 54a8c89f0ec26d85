/*
 * LocalTrackingAuthorization stores these as numbers, so their order must stay: DENIED is 2.
 */
namespace Quillory.Backends;

public enum AuthorizationStatus
{
    NOT_DETERMINED,
    RESTRICTED,
    DENIED,
    AUTHORIZED,
}
