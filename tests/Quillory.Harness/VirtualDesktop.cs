namespace Quillory.Harness;

/// <summary>An X server with a window manager, on which a test opens, drives and photographs windows.</summary>
public sealed class VirtualDesktop : IDisposable
{
    // Without mouse bindings: with them the window manager holds each click back, and drops some of a quick run.
    private const string Bindings = """
        <openbox_config xmlns="http://openbox.org/3.4/rc">
          <keyboard><keybind key="A-F4"><action name="Close"/></keybind></keyboard>
          <mouse><context name="Titlebar"/></mouse>
        </openbox_config>
        """;

    private readonly TemporaryFolder folder = new();
    private readonly ChildProcess server;
    private readonly ChildProcess windowManager;
    private readonly string display;

    /// <summary>On a screen of the default size the game's window opens at 640 x 1136.</summary>
    public VirtualDesktop(int width = 1400, int height = 1200)
    {
        // The server picks a free display, and prints its number when it is ready.
        // Keys do not repeat (-r), or a stall between down and up would type a letter twice.
        server = new ChildProcess("Xvfb", ["-displayfd", "1", "-noreset", "-r", "-screen", "0", $"{width}x{height}x24"]);
        Patience.Until(() => server.Lines.Any(IsNumber), () => $"the X server:\n{server}");
        display = ":" + server.Lines.First(IsNumber);

        var bindings = folder.Combine("rc.xml");
        File.WriteAllText(bindings, Bindings);
        windowManager = new ChildProcess(
            "openbox", ["--sm-disable", "--config-file", bindings, "--startup", "echo ready"], Variables());
        windowManager.WaitForLine("ready");
    }

    /// <summary>Starts a .NET program that was built beside the tests, on this desktop and with silent sound.</summary>
    public ChildProcess Start(string assemblyName, string dataFolder, params (string Name, string? Value)[] variables) =>
        Start(assemblyName, dataFolder, errorOutput: null, variables);

    /// <param name="errorOutput">The file that takes the program's standard error instead of the test, if any.</param>
    public ChildProcess Start(
        string assemblyName, string dataFolder, string? errorOutput, params (string Name, string? Value)[] variables)
    {
        var environment = Variables();
        environment["QUILLORY_DATA"] = dataFolder;
        environment["QUILLORY_SHARED_DATA"] = Path.Combine(dataFolder, "shared");
        foreach (var (name, value) in variables)
            environment[name] = value;

        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var assembly = Path.Combine(AppContext.BaseDirectory, assemblyName + ".dll");

        // A shell starts background jobs with Ctrl+C ignored, and children would inherit that from a test run.
        string[] command = ["env", "--default-signal=INT", host, assembly];
        return errorOutput is null
            ? new ChildProcess(command[0], command[1..], environment)
            : new ChildProcess("sh", ["-c", "exec \"$@\" 2>\"$0\"", errorOutput, .. command], environment);
    }

    /// <summary>Waits for the window with this title to show, gives it the keyboard and returns its id.</summary>
    public string FindWindow(string title)
    {
        var window = "";
        Patience.Until(() => TrySearch(title, out window), () => $"the window {title}");
        Drive($"windowactivate --sync {window}");
        return window;
    }

    /// <summary>Runs a chain of xdotool commands.</summary>
    public string Drive(string commands) => Run("xdotool", commands.Split(' '));

    public void Photograph(string window, string pngPath) =>
        Run("import", "-silent", "-window", window, $"PNG32:{pngPath}");

    public string Run(string program, params string[] arguments) => ChildProcess.Run(program, arguments, Variables());

    public void Dispose()
    {
        windowManager.Dispose();

        // Asked rather than killed, the server removes its socket.
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }

    private static bool IsNumber(string line) => int.TryParse(line, out _);

    /// <summary>
    /// False when a window closed while the search walked the tree, as one that the window library opens for a moment
    /// at a game's start does: the window sought may still come.
    /// </summary>
    private bool TrySearch(string title, out string window)
    {
        using var search = new ChildProcess(
            "xdotool", ["search", "--sync", "--onlyvisible", "--limit", "1", "--name", $"^{title}$"], Variables());
        var isFound = search.WaitForExit() == 0;
        window = search.ToString();
        if (!isFound && !window.Contains("BadWindow", StringComparison.Ordinal))
            throw new InvalidOperationException($"The search for the window {title} failed: {window}");
        return isFound;
    }

    private Dictionary<string, string?> Variables() => new()
    {
        ["DISPLAY"] = display,
        ["WAYLAND_DISPLAY"] = null,
        ["SDL_VIDEODRIVER"] = null,
        ["ALSOFT_DRIVERS"] = "null",
        ["LC_ALL"] = "C.UTF-8",
    };
}
