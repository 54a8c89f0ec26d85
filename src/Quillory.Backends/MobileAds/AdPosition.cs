/*
 * Picks a banner's screen edge; LocalBannerView treats anything but Bottom as the top.
 */
namespace Quillory.Backends;

public enum AdPosition
{
    Top,
    Bottom,
}
