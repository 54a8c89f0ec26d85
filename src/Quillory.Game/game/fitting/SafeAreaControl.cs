/// <summary>Keeps its object out of the unsafe strip at the top or the bottom of the screen.</summary>
public sealed class SafeAreaControl : Component
{
    public Location location;

    private const int FramesToFollowAds = 60;

    private bool adManagerRunning;
    private int cnt;

    public enum Location
    {
        TOP,
        BOTTOM,
    }

    private static bool AreAdsRunning => AdManager.Instance.Running;

    public void Reposes()
    {
        // The top moves down by the unsafe strip: a YMax of 1290 on a height of 1334 gives -44.
        // The bottom moves up by YMin, but stays at 0 while ads run.
        var pixels = location switch
        {
            Location.TOP => Screen.SafeArea.YMax - Screen.Height,
            Location.BOTTOM when !AreAdsRunning => Screen.SafeArea.YMin,
            _ => 0,
        };
        Object.At(0, pixels * Units.ViewHeight / Screen.Height);
    }

    protected override void OnWake() => FollowAds();

    protected override void OnFrame()
    {
        // Counts only frames in which the ad state differs from the one followed, and moves on the
        // 61st.
        if (AreAdsRunning != adManagerRunning && ++cnt > FramesToFollowAds)
            FollowAds();
    }

    private void FollowAds()
    {
        (adManagerRunning, cnt) = (AreAdsRunning, 0);
        Reposes();
    }
}
