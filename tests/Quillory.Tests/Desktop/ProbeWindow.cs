namespace Quillory.Tests;

/// <summary>The probe's real window, open and running frames on a desktop.</summary>
internal sealed class ProbeWindow : IDisposable
{
    public const string Program = "Quillory.WindowProbe";

    private readonly VirtualDesktop desktop;
    private readonly TemporaryFolder data;

    public ProbeWindow(VirtualDesktop desktop, TemporaryFolder data, params (string, string?)[] variables)
    {
        (this.desktop, this.data) = (desktop, data);
        Process = desktop.Start(Program, data.Path, variables);
        Patience.Until(() => Process.Lines.Any(line => line is "muted" or "audible"), () => $"a frame:\n{Process}");
        Id = desktop.FindWindow(App.ProductName);
    }

    public ChildProcess Process { get; }

    public string Id { get; }

    /// <summary>The xdotool command that moves the mouse to a pixel of the window.</summary>
    public string MoveTo(int x, int y) => $"mousemove --window {Id} {x} {y}";

    /// <summary>Runs xdotool commands and waits for the probe to report a line.</summary>
    public void Do(string commands, string expect)
    {
        desktop.Drive(commands);
        Process.WaitForLine(expect);
    }

    public Texture Photograph()
    {
        desktop.Photograph(Id, data.Combine("window.png"));
        return Read("window.png");
    }

    /// <summary>The same scene as the software renderer draws it.</summary>
    public Texture Reference(int width, int height)
    {
        File.WriteAllText(data.Combine("size"), $"{width}x{height}");
        Do("key End", expect: $"drew {width}x{height}");
        return Read("reference.png");
    }

    public void Dispose() => Process.Dispose();

    private Texture Read(string name) => Pictures.Decode(File.ReadAllBytes(data.Combine(name)))!;
}
