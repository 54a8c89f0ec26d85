/*
 * Passes each call on unchanged to the class of the same name in CVCommon, and keeps no state or
 * logic of its own. The alias is needed because the plain name would mean this class inside its
 * own body.
 */
using Common = CVCommon.CVTool;

namespace TesselModule.Core;

/// <summary>The texture tools of <see cref="Common"/>, under the name by which the modules know them.</summary>
public static class CVTool
{
    public static Texture CreateDummyTexture(int width, int height, Color color) =>
        Common.CreateDummyTexture(width, height, color);

    public static Vector2 GetScreenPixelSize() => Common.GetScreenPixelSize();

    public static void MergeTexture2D(Texture? obj, IReadOnlyList<Texture>? textures, int xCount, int yCount) =>
        Common.MergeTexture2D(obj, textures, xCount, yCount);

    public static void ConvertToNonTransparent(Texture? obj) => Common.ConvertToNonTransparent(obj);

    public static Color32 UIntToColor(uint color) => Common.UIntToColor(color);

    public static uint ColorToUInt(Color32 color) => Common.ColorToUInt(color);
}
