/// <summary>
/// Names the outcomes that an interstitial's close callback can receive.
/// </summary>
public abstract class Interstitial
{
    public enum Result
    {
        CLICKED,
        CLOSED,
        SHOW_FAILED,
        NOT_POSSIBLE_TO_SHOW,
        NOT_LOADED,
    }
}
