namespace Quillory.WindowProbe;

/// <summary>Prints a line for each thing that reaches the game.</summary>
internal sealed class Reporter(TextInput field, Label echo) : Component
{
    private int frameOfPause;

    private static string Pointer => $"{Whole(Input.PointerPosition.X)},{Whole(Input.PointerPosition.Y)}";

    protected override void OnFirstFrame()
    {
        // Letters that no label has shown yet change a texture that the renderer already holds.
        field.Submitted = () => Console.WriteLine(echo.Text = $"typed {field.Text}");
        Object.Add(new AudioSource { Clip = AudioClip.Find("bgm_lobby"), Loop = true, Pitch = 3 }).Play();
        App.Host.Shell.CopyText("pasted");
        Console.WriteLine($"quit {Preferences.GetInt("quits")} times before");
        Console.WriteLine(App.Host.AudioDevice is null ? "muted" : "audible");
    }

    protected override void OnFrame()
    {
        if (Input.PointerWentDown)
            Console.WriteLine($"down {Pointer}");
        else if (Input.PointerWentUp)
            Console.WriteLine($"up {Pointer}");
        else if (Input.PointerHeld)
            Console.WriteLine($"held {Pointer}");

        if (Input.Wheel != 0)
            Console.WriteLine($"wheel {Input.Wheel}");
        if (Input.WentUp(Key.Escape))
            Console.WriteLine("escape");
        if (Input.WentUp(Key.End))
            SaveReference();
        if (Input.WentUp(Key.Delete))
            OpenAddresses();
    }

    protected override void OnPauseChanged(bool paused)
    {
        Console.WriteLine(paused ? "paused" : $"resumed after {Clock.FrameCount - frameOfPause} frames");
        frameOfPause = Clock.FrameCount;
    }

    protected override void OnQuit() => Preferences.SetInt("quits", Preferences.GetInt("quits") + 1);

    private static int Whole(float coordinate) => (int)MathF.Round(coordinate, 2);

    /// <summary>Hands the desktop each address that the test wrote down.</summary>
    private static void OpenAddresses()
    {
        var addresses = File.ReadAllLines(Path.Combine(App.DataFolder, "addresses"));
        Console.WriteLine($"opened {string.Join(' ', addresses.Select(line => App.Host.Shell.Open(new Uri(line))))}");
    }

    /// <summary>Has the software renderer draw the scene at the size that the test wrote down.</summary>
    private static void SaveReference()
    {
        var name = File.ReadAllText(Path.Combine(App.DataFolder, "size"));
        var size = Array.ConvertAll(name.Split('x'), int.Parse);
        var picture = Camera.Main!.Capture(size[0], size[1]);
        File.WriteAllBytes(Path.Combine(App.DataFolder, "reference.png"), picture.EncodePng());
        Console.WriteLine($"drew {name}");
    }
}
