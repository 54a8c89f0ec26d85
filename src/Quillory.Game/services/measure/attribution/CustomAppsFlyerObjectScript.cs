/// <summary>The game's own listener to the attribution service. The standard logging is all it needs.</summary>
public sealed class CustomAppsFlyerObjectScript : AppsFlyerObjectScript;
