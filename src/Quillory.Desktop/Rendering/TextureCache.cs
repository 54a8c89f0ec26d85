using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Quillory.Engine.Texture;

namespace Quillory.Desktop;

/// <summary>The graphics card's copies of the engine's textures: premultiplied, and made when first drawn.</summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Art is also kept at a half and a quarter of the size that it is drawn from.</summary>
    public const int SmallerCopies = 2;

    // Nobody says when a texture is done with. Art is kept longer, since it has to be read from disk again; but not
    // for good, or every screen that the player has passed through would hold its pages for the rest of the run.
    private const int IdleFramesToKeep = 10 * App.TargetFrameRate;
    private const int IdleFramesToKeepArt = 60 * App.TargetFrameRate;

    // Pixels go up in strips, so that the buffer stays small however large the picture is. An even number of rows,
    // so that a strip of art halves by itself.
    private const int StripRows = 64;

    private readonly Dictionary<Texture, (Texture2D Copy, long LastFrame)> copies = [];

    // One page is read at a time, into buffers that serve again, so that reading leaves nothing to collect.
    private readonly List<Texture> pagesWanted = [];
    private readonly Color32[][] pageSizes = new Color32[SmallerCopies + 1][];
    private Color32[] pageStrip = [];
    private (Texture Page, bool IsHalved, Task<int> SizesRead)? pageBeingRead;

    private readonly GraphicsDevice device;
    private Color32[] strip = [];
    private bool halvesArt;
    private long frame;

    public TextureCache(GraphicsDevice device)
    {
        this.device = device;
        App.CollectingGarbage += ReleaseBuffers;
    }

    /// <summary>
    /// Fits the art to the size of the picture. Art is drawn at twice the layout's size; up to the layout's own size
    /// the picture samples it from its half size down, so that only that is kept. A larger window reads it again.
    /// </summary>
    public void FitArtTo(Letterbox picture)
    {
        var halves = picture.Height <= Screen.Height;
        if (halves == halvesArt)
            return;

        halvesArt = halves;
        foreach (var (texture, (copy, _)) in copies)
        {
            if (!texture.IsArt)
                continue;
            Drop(copy);
            copies.Remove(texture);
        }
    }

    /// <summary>Whether the texture can be drawn now. Art that is not yet read is asked for, and is not.</summary>
    public bool IsReady(Texture texture)
    {
        if (!texture.IsArt || copies.ContainsKey(texture))
            return true;

        if (pageBeingRead?.Page != texture && !pagesWanted.Contains(texture))
            pagesWanted.Add(texture);
        ReadNextPage();
        return false;
    }

    /// <summary>
    /// Null while a page of art is still being read on another thread, which takes longer than a frame: what it
    /// would draw is left out until then, rather than the whole picture held up.
    /// </summary>
    public Texture2D? CopyOf(Texture texture)
    {
        if (!IsReady(texture))
            return null;

        var (firstRow, rowCount) = texture.TakeChangedRows();
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(copies, texture, out var exists);
        entry.LastFrame = frame;
        if (texture.IsArt)
            return entry.Copy;

        if (!exists)
        {
            entry.Copy = texture.Coverage is null
                ? Make(texture.Width, texture.Height, mipmap: false)
                : MakeForCoverage(texture.Width, texture.Height);
            (firstRow, rowCount) = (0, texture.Height);
        }

        if (rowCount > 0)
            Upload(texture, entry.Copy, firstRow, firstRow + rowCount);
        return entry.Copy;
    }

    /// <summary>Takes the page that has been read, if any, and starts on the next one wanted.</summary>
    public void TakeReadArt()
    {
        TakeReadPage();
        ReadNextPage();
    }

    public void EndFrame()
    {
        frame++;
        TakeReadArt();
        foreach (var (texture, (copy, lastFrame)) in copies)
        {
            if (frame - lastFrame <= (texture.IsArt ? IdleFramesToKeepArt : IdleFramesToKeep))
                continue;
            Drop(copy);
            copies.Remove(texture);
        }
    }

    public void Dispose()
    {
        App.CollectingGarbage -= ReleaseBuffers;
        pageBeingRead?.SizesRead.Wait();
        foreach (var (copy, _) in copies.Values)
            Drop(copy);
    }

    private Texture2D Make(int width, int height, bool mipmap)
    {
        var copy = new Texture2D(device, width, height, mipmap, SurfaceFormat.Color);
        GraphicsMemory.Add(BytesOf(copy));
        return copy;
    }

    /// <summary>
    /// A byte a texel where the card can spread one channel over four, as glyph pages need no more: a page of
    /// 1024 by 1024 holds 1 MiB instead of 4.
    /// </summary>
    private Texture2D MakeForCoverage(int width, int height)
    {
        if (Gl.CanSpreadOneChannel)
        {
            // A texture is left bound when it is made.
            var copy = new Texture2D(device, width, height, false, SurfaceFormat.Alpha8);
            if (Gl.SpreadBoundChannel(width, height))
            {
                GraphicsMemory.Add(BytesOf(copy));
                return copy;
            }

            copy.Dispose();
        }

        return Make(width, height, mipmap: false);
    }

    private static void Drop(Texture2D copy)
    {
        GraphicsMemory.Add(-BytesOf(copy));
        copy.Dispose();
    }

    private static long BytesOf(Texture2D copy)
    {
        var bytes = 0L;
        for (var level = 0; level < copy.LevelCount; level++)
            bytes += (long)Math.Max(1, copy.Width >> level) * Math.Max(1, copy.Height >> level) * BytesPerTexelOf(copy);
        return bytes;
    }

    private static int BytesPerTexelOf(Texture2D copy) => copy.Format == SurfaceFormat.Alpha8 ? 1 : 4;

    /// <summary>
    /// Lets go of the buffers that pages are read into, which a screen's first frames fill, and which would otherwise
    /// hold the largest page read for the rest of the run. Not while a page is being read into them.
    /// </summary>
    private void ReleaseBuffers()
    {
        if (pageBeingRead is not null)
            return;
        Array.Clear(pageSizes);
        pageStrip = strip = [];
    }

    private void ReadNextPage()
    {
        if (pageBeingRead is not null || pagesWanted.Count == 0)
            return;
        var page = pagesWanted[0];
        var isHalved = IsHalved(page);
        pagesWanted.RemoveAt(0);
        pageBeingRead = (page, isHalved, Task.Run(() => ReadPage(page, isHalved)));
    }

    // A page of an odd size is not halved: its half would not cover quite the same ground.
    private bool IsHalved(Texture page) => halvesArt && page.Width % 2 == 0 && page.Height % 2 == 0;

    private void TakeReadPage()
    {
        if (pageBeingRead is not ({ } page, var isHalved, { IsCompleted: true } reading))
            return;

        pageBeingRead = null;
        var sizes = reading.GetAwaiter().GetResult();

        // Read for another size of window, it is read again.
        if (isHalved != IsHalved(page))
        {
            IsReady(page);
            return;
        }

        var (width, height) = isHalved ? (page.Width / 2, page.Height / 2) : (page.Width, page.Height);
        var copy = Make(width, height, mipmap: true);
        for (var size = 0; size < sizes; size++, (width, height) = (width / 2, height / 2))
            copy.SetData(size, null, pageSizes[size], 0, width * height);
        copies[page] = (copy, frame);
    }

    /// <summary>Reads the page, premultiplied, and its smaller copies; returns how many sizes it made.</summary>
    private int ReadPage(Texture texture, bool isHalved)
    {
        var (width, height) = (texture.Width, texture.Height);
        Span<Color32> texels;
        using (var page = texture.OpenPage())
        {
            if (isHalved)
            {
                texels = ReadHalved(page, width, height);
                (width, height) = (width / 2, height / 2);
            }
            else
            {
                texels = Room(0, width * height);
                page.Read(texels);
                Texels.Premultiply(texels);
            }
        }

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

    /// <summary>Reads the page strip by strip into its half-size copy, so that its full size is never held.</summary>
    private Span<Color32> ReadHalved(PageReader page, int width, int height)
    {
        var halved = Room(0, width / 2 * (height / 2));
        if (pageStrip.Length < width * StripRows)
            pageStrip = new Color32[width * StripRows];

        for (var top = 0; top < height; top += StripRows)
        {
            var rows = Math.Min(StripRows, height - top);
            var texels = pageStrip.AsSpan(0, width * rows);
            page.Read(texels);
            Texels.Premultiply(texels);
            Texels.Halve(texels, width, rows, halved[(top / 2 * (width / 2))..]);
        }

        return halved;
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
        if (copy.Format == SurfaceFormat.Alpha8)
        {
            var (start, length) = (firstRow * width, (endRow - firstRow) * width);
            copy.SetData(0, new Rectangle(0, firstRow, width, endRow - firstRow), texture.Coverage, start, length);
            return;
        }

        if (strip.Length < width * StripRows)
            strip = new Color32[width * StripRows];

        for (var top = firstRow; top < endRow; top += StripRows)
        {
            var height = Math.Min(StripRows, endRow - top);
            var texels = strip.AsSpan(0, width * height);
            if (texture.Coverage is { } coverage)
            {
                Texels.Cover(coverage.AsSpan(top * width, texels.Length), texels);
            }
            else
            {
                texture.Pixels.AsSpan(top * width, texels.Length).CopyTo(texels);
                Texels.Premultiply(texels);
            }

            copy.SetData(0, new Rectangle(0, top, width, height), strip, 0, texels.Length);
        }
    }
}
