namespace Corvelle.Promotion;

/// <summary>A screen transition at which an interstitial may show.</summary>
public sealed class InterstitialZone
{
    public enum WHEN
    {
        NONE,
        IN,
        OUT,
    }

    /// <summary>A screen's object name, or a fixed name such as "resume".</summary>
    public string Name { get; set; } = "";

    public WHEN When { get; set; }

    /// <summary>Seconds that must have passed since the last full-screen ad closed.</summary>
    public int Interval { get; set; }

    public bool IsStatusMatch(string condition, WHEN when) => Name == condition && When == when;

    public override string ToString() => $"Zone ({Name}) When ({When}) Interval ({Interval})";
}
