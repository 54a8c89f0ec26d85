/*
 * Adds a listener and a Hide which, unlike Destroy, lets the banner be shown again.
 */
namespace Quillory.Backends;

public interface IBannerView : IAd
{
    IAdListener? Listener { get; set; }

    void Hide();
}
