/*
 * Tells how the screen is turned; Screen starts with Portrait, also its only initial
 * auto-rotation.
 */
namespace Quillory.Engine;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
