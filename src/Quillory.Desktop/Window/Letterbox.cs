using System.Numerics;

namespace Quillory.Desktop;

/// <summary>Where the picture lies in a window, in pixels from its upper left corner. The rest is bars.</summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        // The height leads, so that a window that was itself fitted gets no bar of one pixel from rounding.
        var aspect = (double)Screen.Width / Screen.Height;
        var (width, height) = ((int)Math.Round(windowHeight * aspect), windowHeight);
        if (width > windowWidth)
            (width, height) = (windowWidth, (int)Math.Round(windowWidth / aspect));

        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;

    /// <summary>The middle of a window pixel, on the game's screen.</summary>
    public Vector2 ToScreen(int x, int y) =>
        new Vector2((x + 0.5f - X) / Width, 1 - (y + 0.5f - Y) / Height) * Screen.Size;
}
