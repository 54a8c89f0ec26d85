using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Quillory.Engine.Texture;

namespace Quillory.Desktop;

/// <summary>The graphics card's copies of the engine's textures: premultiplied, and made when first drawn.</summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    /// <summary>Art is also kept at a half and a quarter of its size.</summary>
    public const int SmallerCopies = 2;

    // Nobody says when a texture is done with. Art is kept longer, since it has to be read from disk again; but not
    // for good, or every screen that the player has passed through would hold its pages for the rest of the run.
    private const int IdleFramesToKeep = 10 * App.TargetFrameRate;
    private const int IdleFramesToKeepArt = 60 * App.TargetFrameRate;

    // Pixels go up in strips, so that the buffer stays small however large the picture is.
    private const int StripRows = 64;

    private readonly Dictionary<Texture, (Texture2D Copy, long LastFrame)> copies = [];
    private Color32[] strip = [];
    private long frame;

    public Texture2D CopyOf(Texture texture)
    {
        var (firstRow, rowCount) = texture.TakeChangedRows();
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(copies, texture, out var exists);
        entry.LastFrame = frame;
        if (!exists)
        {
            entry.Copy = new Texture2D(device, texture.Width, texture.Height, texture.IsArt, SurfaceFormat.Color);
            (firstRow, rowCount) = (0, texture.Height);
        }

        if (rowCount > 0)
            Upload(texture, entry.Copy, firstRow, firstRow + rowCount);
        return entry.Copy;
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (texture, (copy, lastFrame)) in copies)
        {
            if (frame - lastFrame <= (texture.IsArt ? IdleFramesToKeepArt : IdleFramesToKeep))
                continue;
            copy.Dispose();
            copies.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var (copy, _) in copies.Values)
            copy.Dispose();
    }

    private void Upload(Texture texture, Texture2D copy, int firstRow, int endRow)
    {
        var width = texture.Width;
        if (strip.Length < width * StripRows)
            strip = new Color32[width * StripRows];

        using var page = texture.IsArt ? texture.OpenPage() : null;
        for (var top = firstRow; top < endRow; top += StripRows)
        {
            var height = Math.Min(StripRows, endRow - top);
            var texels = strip.AsSpan(0, width * height);
            if (page is null)
                texture.Pixels.AsSpan(top * width, texels.Length).CopyTo(texels);
            else
                page.Read(texels);
            Texels.Premultiply(texels);
            UploadStrip(copy, top, width, height);
        }
    }

    private void UploadStrip(Texture2D copy, int top, int width, int height)
    {
        for (var level = 0; ; level++)
        {
            copy.SetData(level, new Rectangle(0, top >> level, width, height), strip, 0, width * height);
            if (copy.LevelCount == 1 || level == SmallerCopies || width < 2 || height < 2)
                return;
            Texels.Halve(strip, width, height);
            (width, height) = (width / 2, height / 2);
        }
    }
}
