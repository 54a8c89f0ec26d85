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

    // One page is read at a time, into buffers that serve again, so that reading leaves nothing to collect.
    private readonly List<Texture> pagesWanted = [];
    private readonly Color32[][] pageSizes = new Color32[SmallerCopies + 1][];
    private (Texture Page, Task<int> SizesRead)? pageBeingRead;
    private Color32[] strip = [];
    private long frame;

    /// <summary>
    /// Null while a page of art is still being read on another thread, which takes longer than a frame: what it
    /// would draw is left out until then, rather than the whole picture held up.
    /// </summary>
    public Texture2D? CopyOf(Texture texture)
    {
        if (texture.IsArt && !copies.ContainsKey(texture))
        {
            if (pageBeingRead?.Page != texture && !pagesWanted.Contains(texture))
                pagesWanted.Add(texture);
            ReadNextPage();
            return null;
        }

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
        TakeReadPage();
        ReadNextPage();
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

    private void ReadNextPage()
    {
        if (pageBeingRead is not null || pagesWanted.Count == 0)
            return;
        var page = pagesWanted[0];
        pagesWanted.RemoveAt(0);
        pageBeingRead = (page, Task.Run(() => ReadPage(page)));
    }

    private void TakeReadPage()
    {
        if (pageBeingRead is not ({ } page, { IsCompleted: true } reading))
            return;

        pageBeingRead = null;
        var sizes = reading.GetAwaiter().GetResult();
        var copy = new Texture2D(device, page.Width, page.Height, mipmap: true, SurfaceFormat.Color);
        var (width, height) = (page.Width, page.Height);
        for (var size = 0; size < sizes; size++, (width, height) = (width / 2, height / 2))
            copy.SetData(size, null, pageSizes[size], 0, width * height);
        copies[page] = (copy, frame);
    }

    /// <summary>Reads the page, premultiplied, and its smaller copies; returns how many sizes it made.</summary>
    private int ReadPage(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        var texels = Room(0, width * height);
        using (var page = texture.OpenPage())
            page.Read(texels);
        Texels.Premultiply(texels);

        var size = 1;
        for (; size <= SmallerCopies && width >= 2 && height >= 2; size++)
        {
            var smaller = Room(size, width / 2 * (height / 2));
            Texels.Halve(texels, width, height, smaller);
            (width, height) = (width / 2, height / 2);
            texels = smaller;
        }

        return size;
    }

    private Span<Color32> Room(int size, int length)
    {
        if (pageSizes[size] is not { } buffer || buffer.Length < length)
            pageSizes[size] = buffer = new Color32[length];
        return buffer.AsSpan(0, length);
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
