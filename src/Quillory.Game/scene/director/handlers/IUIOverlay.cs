/// <summary>The handler of a screen that lies over the game scene and under the popups.</summary>
public interface IUIOverlay : IHandlerBase
{
    /// <param name="param">What the opener gave, or the overlay's own object in place of null.</param>
    void OnEnterUIOveray(object param);

    void OnLeaveUIOveray();
}
