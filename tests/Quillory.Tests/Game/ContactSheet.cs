using System.Globalization;

namespace Quillory.Tests;

/// <summary>
/// Takes a picture of each screen as the player sees it and lays them out, labelled, on sheets in the folder that
/// QUILLORY_SHOTS names. Without that folder it only checks the texts. The pictures wait on the disk, so that the
/// runs of several games can add to one sheet.
/// </summary>
internal sealed class ContactSheet(Player player)
{
    public const string FolderName = "contact-sheet";

    private const int Columns = 6;
    private const int Rows = 3;
    private const int Shrink = 2;
    private const int CaptionHeight = 44;
    private const int Gap = 12;
    private const float Settling = 2.5f;
    private static readonly Color32 Paper = new(40, 40, 44);

    /// <summary>Each text that is drawn cut off, with its screen.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>Where the pictures go, or null when no pictures are wanted.</summary>
    public static string? Folder =>
        Environment.GetEnvironmentVariable("QUILLORY_SHOTS") is { Length: > 0 } folder
            ? Directory.CreateDirectory(Path.Combine(folder, FolderName)).FullName
            : null;

    /// <summary>Lets the screen's motion end, then looks at it.</summary>
    public void Take(string name)
    {
        player.Wait(Settling);
        Faults.AddRange(player.Labels.Where(label => label.IsCut)
            .Select(label => $"{name}: '{label.Text}' at {label.Object.Path} is cut off"));
        if (Folder is not { } folder)
            return;

        var number = Directory.EnumerateFiles(folder, "screen-*.png").Count() + 1;
        File.WriteAllBytes(Path.Combine(folder, $"screen-{number:00}-{name}.png"), player.Render().EncodePng());
    }

    /// <summary>Lays all the pictures taken so far out on sheets, "screens-1.png" and on.</summary>
    public void Write()
    {
        if (Folder is not { } folder)
            return;

        var pictures = Directory.EnumerateFiles(folder, "screen-*.png").Order().ToList();
        foreach (var (page, files) in pictures.Chunk(Columns * Rows).Index())
        {
            var sheet = Sheet([.. files.Select(file => (Halved(Read(file)), Caption(CaptionOf(file))))]);
            File.WriteAllBytes(Path.Combine(folder, $"screens-{page + 1}.png"), sheet.EncodePng());
        }
    }

    private static Texture Read(string file) => Pictures.Decode(File.ReadAllBytes(file))!;

    // "screen-07-ItemPopup CLUE.png" is "7  ItemPopup CLUE".
    private static string CaptionOf(string file)
    {
        var parts = Path.GetFileNameWithoutExtension(file).Split('-', 3);
        return $"{int.Parse(parts[1], CultureInfo.InvariantCulture)}  {parts[2]}";
    }

    private static Texture Sheet(List<(Texture Picture, Texture Caption)> pieces)
    {
        var (width, height) = (pieces[0].Picture.Width, pieces[0].Picture.Height + CaptionHeight);
        var rows = (pieces.Count + Columns - 1) / Columns;
        var sheet = new Texture(Columns * (width + Gap) + Gap, rows * (height + Gap) + Gap);
        Array.Fill(sheet.Pixels, Paper);
        foreach (var (index, (picture, caption)) in pieces.Index())
        {
            var (x, y) = (Gap + index % Columns * (width + Gap), Gap + index / Columns * (height + Gap));
            Paste(sheet, caption, x, y);
            Paste(sheet, picture, x, y + CaptionHeight);
        }

        return sheet;
    }

    private static void Paste(Texture sheet, Texture piece, int left, int top)
    {
        for (var row = 0; row < piece.Height; row++)
            piece.Pixels.AsSpan(row * piece.Width, piece.Width)
                .CopyTo(sheet.Pixels.AsSpan((top + row) * sheet.Width + left));
    }

    private static Texture Halved(Texture picture)
    {
        var half = new Texture(picture.Width / Shrink, picture.Height / Shrink);
        for (var y = 0; y < half.Height; y++)
        {
            for (var x = 0; x < half.Width; x++)
            {
                var sum = Vector4.Zero;
                for (var i = 0; i < Shrink * Shrink; i++)
                {
                    var pixel = picture.Pixels[(y * Shrink + i / Shrink) * picture.Width + x * Shrink + i % Shrink];
                    sum += new Vector4(pixel.R, pixel.G, pixel.B, pixel.A);
                }

                var mean = sum / (Shrink * Shrink);
                half.Pixels[y * half.Width + x] = new Color32((byte)mean.X, (byte)mean.Y, (byte)mean.Z, (byte)mean.W);
            }
        }

        return half;
    }

    /// <summary>The text on a strip as wide as a tile, in the game's own type, by a camera above all.</summary>
    private Texture Caption(string text)
    {
        const float Above = 10_000;

        var stage = new SceneObject("caption").With(
            new SceneObject("camera").At(0, 0, -Above).With(new Camera { Depth = Above, Background = (Color)Paper }),
            new SceneObject("text").With(new Label(text, 40, Color.White) { Box = new Vector2(600, 60) }));
        stage.Spawn();
        player.Step();
        var picture = Halved(player.Render());
        stage.Destroy();
        player.Step();

        var strip = new Texture(picture.Width, CaptionHeight);
        var top = (picture.Height - CaptionHeight) / 2;
        picture.Pixels.AsSpan(top * picture.Width, strip.Pixels.Length).CopyTo(strip.Pixels);
        return strip;
    }
}
