/// <summary>
/// Supplies the mode name for which GUISceneSpotlight uses its custom image as the opening.
/// </summary>
public sealed class CustomTransition : SpotlightTransition
{
    public override string Name => GUISceneSpotlight.CustomMode;
}
