/// <summary>The game's own listener to the attribution service. It asks for no more than the standard logging.</summary>
public sealed class CustomAppsFlyerObjectScript : AppsFlyerObjectScript;
