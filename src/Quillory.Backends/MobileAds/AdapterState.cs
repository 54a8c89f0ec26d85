/*
 * Tells whether a mediation adapter can serve, as IMobileAds.Initialize reports it by name.
 */
namespace Quillory.Backends;

public enum AdapterState
{
    NotReady,
    Ready,
}
