/// <summary>
/// Supplies the mode name for which GUISceneSpotlight shows a hexagon turned by 30 degrees.
/// </summary>
public sealed class HexagonSpotlightTransition : SpotlightTransition
{
    public override string Name => GUISceneSpotlight.HexagonMode;
}
