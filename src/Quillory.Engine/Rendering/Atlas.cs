using System.Globalization;

namespace Quillory.Engine;

/// <summary>The sprite images that ship with the game.</summary>
public static class Atlas
{
    private const string Folder = "sprites/";
    private const float TexelsPerPixel = 2;

    private static Dictionary<string, SpriteImage>? byName;

    /// <summary>In the order of their ids.</summary>
    public static IReadOnlyList<SpriteImage> Images => field ??= ReadIndex();

    public static SpriteImage? Find(string name) =>
        (byName ??= Images.ToDictionary(image => image.Name)).GetValueOrDefault(name);

    /// <summary>As <see cref="Find"/>, but a missing image is an error in the log.</summary>
    public static SpriteImage? Get(string name)
    {
        var image = Find(name);
        if (image is null)
            EngineLog.Error($"There is no sprite '{name}'.");
        return image;
    }

    // A line holds: name, page, x, y, width, height, and the left, top, right and bottom borders, in texels.
    private static List<SpriteImage> ReadIndex()
    {
        Dictionary<string, Texture> pages = [];
        List<SpriteImage> images = [];
        var table = Resources.LoadText(Folder + "index.tsv") ?? "";
        foreach (var line in table.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = line.Split('\t');
            if (!pages.TryGetValue(fields[1], out var page))
                pages[fields[1]] = page = new Texture(Path.Combine(App.Host.ContentFolder, Folder, fields[1]));

            var (x, y, width, height) = (Number(2), Number(3), Number(4), Number(5));
            var uv = new Rect(x / page.Width, 1 - (y + height) / page.Height, width / page.Width, height / page.Height);
            images.Add(new SpriteImage(fields[0], page, uv, new Vector2(width, height) / TexelsPerPixel)
            {
                LowerLeftBorder = new Vector2(Number(6), Number(9)) / TexelsPerPixel,
                UpperRightBorder = new Vector2(Number(8), Number(7)) / TexelsPerPixel,
                Id = images.Count,
            });

            float Number(int index) => int.Parse(fields[index], CultureInfo.InvariantCulture);
        }

        return images;
    }
}
