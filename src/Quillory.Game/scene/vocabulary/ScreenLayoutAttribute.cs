/// <summary>
/// Marks the static method that lays out a game scene, popup or overlay, and so adds that screen to the game. It is
/// given a new instance of each parameter's type, whose <c>required</c> fields are its to fill.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ScreenLayoutAttribute : Attribute;
