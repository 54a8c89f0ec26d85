namespace Quillory.Harness;

public sealed partial class Player
{
    private const string ShotsVariable = "QUILLORY_SHOTS";

    /// <summary>The labels that are drawn now, on whichever screen.</summary>
    public IEnumerable<Label> Labels =>
        World.FindAll<Label>().Where(label => label is { IsRunning: true, Color.A: > 0, Text.Length: > 0 });

    /// <summary>Some drawn label holds the text, tags aside.</summary>
    public bool Sees(string fragment) => Labels.Any(label => RichText.Strip(label.Text).Contains(fragment));

    /// <summary>
    /// The active object of that name (or end of path), or else the label with that text, on the topmost screen.
    /// </summary>
    public SceneObject Find(string nameOrText) =>
        World.Objects()
            .Where(candidate => ("/" + candidate.Path).EndsWith("/" + nameOrText, StringComparison.Ordinal))
            .Concat(
                Labels.Where(label => RichText.Strip(label.Text).Trim() == nameOrText).Select(label => label.Object))
            .MaxBy(candidate => Camera.Showing(candidate)?.Depth ?? float.MinValue)
        ?? throw Failure($"Nothing on screen is named or reads \"{nameOrText}\".");

    /// <summary>The screen point of the middle of the object's collider, or of its position.</summary>
    public Vector2 PlaceOf(SceneObject target)
    {
        var camera = Camera.Showing(target) ?? throw Failure($"No camera shows '{target.Path}'.");
        return camera.WorldToScreen(target.Get<BoxCollider>()?.Bounds.Center ?? target.Transform.Position);
    }

    /// <summary>The picture of a window that is <paramref name="scale"/> times 640 x 1136.</summary>
    public Texture Render(float scale = 1)
    {
        var list = new DrawList();

        // Text takes its sharpness from a scale that has held for two drawings.
        for (var i = 0; i < 2; i++)
            GameLoop.Draw(list, (int)MathF.Round(Screen.Width * scale), (int)MathF.Round(Screen.Height * scale));
        return SoftwareRenderer.Render(list, Color.Black);
    }

    /// <summary>The colour of a rendered picture at a screen point.</summary>
    public static Color32 ColorAt(Texture picture, Vector2 point)
    {
        var share = point / Screen.Size;
        return picture.Pixels[(int)((1 - share.Y) * picture.Height) * picture.Width + (int)(share.X * picture.Width)];
    }

    /// <summary>
    /// Saves the picture as a PNG in the folder that QUILLORY_SHOTS names; does nothing while that is unset.
    /// </summary>
    public void Snap(string name, float scale = 1)
    {
        if (Environment.GetEnvironmentVariable(ShotsVariable) is { Length: > 0 } folder)
            File.WriteAllBytes(
                Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png"), Render(scale).EncodePng());
    }
}
