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
    private readonly Dictionary<Texture, Task<Color32[][]>> pagesBeingRead = [];
    private Color32[] strip = [];
    private long frame;

    /// <summary>
    /// Null while a page of art is still being read on another thread, which takes longer than a frame: what it
    /// would draw is left out until then, rather than the whole picture held up.
    /// </summary>
    public Texture2D? CopyOf(Texture texture)
    {
        if (texture.IsArt && !copies.ContainsKey(texture))
            return TakeReadPage(texture);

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

    private Texture2D? TakeReadPage(Texture texture)
    {
        if (!pagesBeingRead.TryGetValue(texture, out var reading))
        {
            pagesBeingRead[texture] = Task.Run(() => ReadPage(texture));
            return null;
        }

        if (!reading.IsCompleted)
            return null;

        pagesBeingRead.Remove(texture);
        var sizes = reading.GetAwaiter().GetResult();
        var copy = new Texture2D(device, texture.Width, texture.Height, mipmap: true, SurfaceFormat.Color);
        for (var level = 0; level < sizes.Length; level++)
            copy.SetData(level, null, sizes[level], 0, sizes[level].Length);

        copies[texture] = (copy, frame);
        return copy;
    }

    /// <summary>The page, premultiplied, and its smaller copies.</summary>
    private static Color32[][] ReadPage(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        var texels = new Color32[width * height];
        using (var page = texture.OpenPage())
            page.Read(texels);
        Texels.Premultiply(texels);

        List<Color32[]> sizes = [texels];
        for (var level = 1; level <= SmallerCopies && width >= 2 && height >= 2; level++)
        {
            var smaller = new Color32[width / 2 * (height / 2)];
            Texels.Halve(texels, width, height, smaller);
            (width, height) = (width / 2, height / 2);
            sizes.Add(texels = smaller);
        }

        return [.. sizes];
    }

    private void Upload(Texture texture, Texture2D copy, int firstRow, int endRow)
    {
        var width = texture.Width;
        if (strip.Length < width * StripRows)
            strip = new Color32[width * StripRows];

        for (var top = firstRow; top < endRow; top += StripRows)
        {
            var height = Math.Min(StripRows, endRow - top);
            var texels = strip.AsSpan(0, width * height);
            texture.Pixels.AsSpan(top * width, texels.Length).CopyTo(texels);
            Texels.Premultiply(texels);
            copy.SetData(0, new Rectangle(0, top, width, height), strip, 0, texels.Length);
        }
    }
}
