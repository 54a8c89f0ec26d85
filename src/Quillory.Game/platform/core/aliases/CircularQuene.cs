namespace TesselModule.Core;

/// <summary>The toolkit modules' name for the bounded history list.</summary>
public class CircularQuene<T>(int maxCount) : global::CircularQuene<T>(maxCount);
