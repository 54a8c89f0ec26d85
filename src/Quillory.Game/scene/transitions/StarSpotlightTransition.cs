/// <summary>
/// Runs the inherited spotlight transition with the star opening, by overriding the name it passes
/// on.
/// </summary>
public sealed class StarSpotlightTransition : SpotlightTransition
{
    public override string Name => GUISceneSpotlight.StarMode;
}
