/// <summary>
/// Tells Stretcher.Refit which dimensions of a sliced sprite to fit to the view.
/// </summary>
public enum STRETCH_SIDE
{
    VIRTICAL,
    HORIZONTAL,
    BOTH,
}
