namespace TesselModule.KitRoot;

/// <summary>What an Android device reports of its display.</summary>
/// <param name="ydpi">Vertical dots per inch.</param>
public sealed record DisplayMetrics(float ydpi);
