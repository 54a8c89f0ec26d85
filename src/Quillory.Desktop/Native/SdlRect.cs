/*
 * Matches SDL's rectangle, four integers in this order, so native code can fill it.
 */
namespace Quillory.Desktop;

internal readonly record struct SdlRect(int X, int Y, int Width, int Height);
