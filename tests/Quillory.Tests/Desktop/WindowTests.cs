/*
 * Drives the built game and a probe program in a real window on a virtual desktop, and judges them
 * by printed lines, screen pixels, exit codes and saved files. Most tests send input through the
 * desktop's command strings, then wait for a line or a colour, since the program under test runs
 * as a separate process. Probe tests compare whole pictures through AssertShows, while tests of
 * the game itself poll single pixels through AwaitIn. Preferences and logs are read from the data
 * folder only after the process has exited.
 */
using System.Diagnostics;
using Corvelle;
using Quillory.Backends;

namespace Quillory.Tests;

/// <summary>The real window. The mouse counts from its upper left corner, the game from the lower left.</summary>
public sealed class WindowTests : IDisposable
{
    private const string Game = "Quillory.Desktop";

    /// <summary>
    /// The colour expected wherever a window is not covered by the layout. One test compares it
    /// exactly, AssertShows within its tolerance.
    /// </summary>
    private static readonly Color32 Bar = new(0x0B, 0x16, 0x38);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own desktop and
    /// its own data folder.
    /// </summary>
    private readonly VirtualDesktop desktop = new();
    private readonly TemporaryFolder data = new();

    public void Dispose()
    {
        // The games and probes are `using` locals of the tests, so they are disposed before this
        // runs, the desktop comes next and the folder goes last.
        desktop.Dispose();
        data.Dispose();
    }

    [Fact]
    public void MouseAndKeysArriveAndThePictureIsTheSoftwareRenderers()
    {
        using var probe = new ProbeWindow(desktop, data);

        // Row 35 from the top of 1136 is row 1135 - 35 = 1100 from the bottom. The twenty clicks
        // come without any delay, and each must still be reported as its own press and release.
        // Button 5 is a wheel step down, and as it is sent last, its line shows that the clicks
        // before it have been handled.
        probe.Do($"{probe.MoveTo(10, 35)} click --repeat 20 --delay 0 1 click 5", expect: "wheel -1");
        Assert.Equal(20, probe.Process.Lines.Count(line => line == "down 10,1100"));
        Assert.Equal(20, probe.Process.Lines.Count(line => line == "up 10,1100"));

        probe.Do($"{probe.MoveTo(20, 735)} mousedown 1 {probe.MoveTo(300, 835)}", expect: "held 300,300");
        // At x 700 the pointer is outside the window, which is 640 wide. The release must arrive
        // all the same, or a drag that leaves the window would never end.
        probe.Do($"{probe.MoveTo(700, 935)} mouseup 1", expect: "up 700,200");
        probe.Do("key Escape", expect: "escape");

        probe.Do($"{probe.MoveTo(320, 500)} click 1", expect: "up 320,635");
        desktop.Drive("type Quiz!x");
        // BackSpace takes the x off "Quiz!x", Home goes to the front, and the paste and the space
        // land there, which gives "pasted Quiz!".
        probe.Do("key BackSpace Home ctrl+v space Return", expect: "typed pasted Quiz!");
        Assert.Equal("pasted", desktop.Run("xclip", "-out", "-selection", "clipboard"));

        var picture = AssertShows(probe, probe.Reference(640, 1136), left: 0, top: 0);
        // AssertShows walks the pixels of the photograph and not of the reference, so a window
        // that is too small could pass it. The size is therefore checked apart.
        Assert.Equal((640, 1136), (picture.Width, picture.Height));
        Assert.Equal(new Color32(255, 0, 0), At(picture, 125, 125));
        Assert.Equal(new Color32(0, 255, 0), At(picture, 175, 175));
        // Columns 339 and 340 are neighbours, which pins this edge to the exact pixel, finer than
        // the tolerance of AssertShows.
        Assert.Equal(new Color32(255, 255, 0), At(picture, 339, 120));
        Assert.NotEqual(new Color32(255, 255, 0), At(picture, 340, 120));
        Assert.Contains("audible", probe.Process.Lines);
    }

    [Fact]
    public void AWindowLargerThanTheLayoutReadsTheArtAgainInFull()
    {
        using var probe = new ProbeWindow(desktop, data);
        AssertShows(probe, probe.Reference(640, 1136), left: 0, top: 0);

        desktop.Drive($"windowsize --sync {probe.Id} 1000 1160");
        // The height decides: 640 * 1160 / 1136 is 653.5, rounded to 654, and the bars on either
        // side are (1000 - 654) / 2 = 173 wide.
        AssertShows(probe, probe.Reference(654, 1160), left: 173, top: 0);
    }

    /// <summary>
    /// Both windows fit the layout at half its size, 320 by 568. The wide one leaves (1000 - 320) /
    /// 2 = 340 at the left, the tall one (900 - 568) / 2 = 166 at the top.
    /// </summary>
    [Theory]
    [InlineData(1000, 568, 340, 0)]
    [InlineData(320, 900, 0, 166)]
    public void AWindowOfAnotherShapeGetsBarsThatTakeNoClicks(int width, int height, int left, int top)
    {
        using var probe = new ProbeWindow(desktop, data);
        desktop.Drive($"windowsize --sync {probe.Id} {width} {height}");
        // The point 2,2 lies in a bar in both cases, in the left one or in the upper one.
        Patience.Until(() => At(probe.Photograph(), 2, 2) == Bar, () => "the bars");

        AssertShows(probe, probe.Reference(320, 568), left, top);
        // The second click is 100,67 within the picture. At half size the pixel's centre doubles
        // to 2 * 100.5 = 201 across and 2 * (568 - 67.5) = 1001 up.
        probe.Do($"{probe.MoveTo(2, 2)} click 1 {probe.MoveTo(left + 100, top + 67)} click 1", expect: "up 201,1001");
        // The click in the bar was sent first, so once the second one's release is reported, a
        // press from the bar would already be among the lines.
        Assert.Equal(["down 201,1001"], probe.Process.Lines.Where(line => line.StartsWith("down")));
    }

    [Fact]
    public void MinimisedItRunsNoFramesAndCanStillBeEnded()
    {
        using var probe = new ProbeWindow(desktop, data);
        probe.Do($"windowminimize --sync {probe.Id} sleep 0.3", expect: "paused");
        // The 0.3 seconds of sleep while minimised give frames the time to run if they were going
        // to, so that the zero means something.
        probe.Do($"windowactivate --sync {probe.Id}", expect: "resumed after 0 frames");

        // Minimised, the game has left already, and does not leave again as it quits.
        int Pauses() => probe.Process.Lines.Count(line => line == "paused");
        desktop.Drive($"windowminimize --sync {probe.Id}");
        // The first pause comes from the minimising further up, so two lines are needed before the
        // signal is sent. Otherwise the game might still be on its way out when it is told to
        // quit.
        Patience.Until(() => Pauses() == 2, () => "the second pause");
        probe.Process.Signal("TERM");
        Assert.Equal(0, probe.Process.WaitForExit());
        // One quit was saved, and quitting while minimised added no third pause.
        Assert.Equal((1, 2), (new PreferencesStore(data.Path).GetInt("quits"), Pauses()));
    }

    [Fact]
    public void ClosingAndCtrlCSaveAndAKilledGameLeavesNoLock()
    {
        using (var killed = new ProbeWindow(desktop, data))
        {
            // KILL cannot be caught, so the game runs none of its own code for leaving. The next
            // probe uses the same folder and starts only if no lock is left behind, and its "quit
            // 0 times before" shows that the killed run counted no quit.
            killed.Process.Signal("KILL");
            killed.Process.WaitForExit();
        }

        using (var closed = new ProbeWindow(desktop, data))
        {
            desktop.Drive("key alt+F4");
            Assert.Equal(0, closed.Process.WaitForExit());
            // The whole output is compared, so a second pause or any stray line fails as well.
            Assert.Equal(["quit 0 times before", "audible", "paused"], closed.Process.Lines);
        }

        // With a driver name that does not exist the sound library finds no output. The game must
        // then run muted and say so in its log, instead of failing to start.
        using var interrupted = new ProbeWindow(desktop, data, ("ALSOFT_DRIVERS", "none-such"));
        interrupted.Process.Signal("INT");
        Assert.Equal(0, interrupted.Process.WaitForExit());
        Assert.Equal(["quit 1 times before", "muted", "paused"], interrupted.Process.Lines);
        Assert.Equal(2, new PreferencesStore(data.Path).GetInt("quits"));
        Assert.Contains("runs muted", File.ReadAllText(data.Combine("game.log")));
    }

    [Fact]
    public void TheWebAndTheGamesOwnPagesReachABrowserButNoOtherFile()
    {
        // Like a browser, it goes on printing long after the game has stopped waiting for it.
        var (opener, seen) = (data.Combine("xdg-open"), data.Combine("seen"));
        // This stands in for the desktop's browser opener. It writes down its first argument a
        // second late, after printing a line that must not turn up in the game's output.
        File.WriteAllText(opener, $"#!/bin/sh\nsleep 1\necho chatter\necho \"$1\" >> {seen}\n");
        desktop.Run("chmod", "+x", opener);
        var terms = new Uri(Path.Combine(AppContext.BaseDirectory, "Content", "pages", "terms.html")).AbsoluteUri;
        // The second address holds characters that a shell would act on. It has to arrive
        // unchanged as one argument.
        string[] allowed = [terms, "https://example.org/?a=$(id)&b=';"];
        // The third address is a plain path to a file outside the game's pages, and it is the one
        // that earns the False.
        File.WriteAllLines(data.Combine("addresses"), [.. allowed, opener]);

        // The data folder comes first in the search path, so the script is found before any
        // installed xdg-open.
        var searchPath = $"{data.Path}:{Environment.GetEnvironmentVariable("PATH")}";
        using var probe = new ProbeWindow(desktop, data, ("PATH", searchPath));
        probe.Do("key Delete", expect: "opened True True False");

        Patience.Until(() => File.Exists(seen) && File.ReadAllLines(seen).Length == 2, () => "the browser");
        // The two openers run side by side and may write in either order, so the lines are sorted.
        // The expected ones are in order already, as "file" comes before "https".
        Assert.Equal(allowed, File.ReadAllLines(seen).Order());
        Assert.DoesNotContain("chatter", probe.Process.Lines);
    }

    [Fact]
    public void ANewcomerAgreesToTheTermsAndClearsTheFirstLevel()
    {
        // The local log lets the game's own errors and failed assertions into the log file, which they would
        // otherwise reach only as crash reports.
        using (var stored = new PreferencesStore(data.Path))
            stored.SetInt(Profile.UserLvKey, Profile.DEFAULT_USER_LV | Profile.LOG_LOCAL);

        using var game = desktop.Start(Game, data.Path);
        var window = desktop.FindWindow(App.ProductName);
        string Point(int x, int y) => PointIn(window, x, y);
        // The pointer stops halfway, so that the game sees a drag and not a jump. From 107,626 to
        // 178,450 that stop is 142,538, as the division drops the half.
        string Drag((int X, int Y) from, (int X, int Y) to) =>
            $"{Point(from.X, from.Y)} mousedown 1 sleep 0.1 {Point((from.X + to.X) / 2, (from.Y + to.Y) / 2)} sleep 0.1 "
            + $"{Point(to.X, to.Y)} sleep 0.2 mouseup 1";
        void Await(string what, int x, int y, Func<Color32, bool> looks) => AwaitIn(window, what, x, y, looks);
        Texture Photograph() => PhotographOf(window);

        TickTheConsent(window);
        desktop.Drive($"{Point(320, 816)} click 1");
        // The consent's green button covers this same point. Without waiting for it to go first,
        // the next wait would pass at once on the old button, and the click would come too early.
        Await("the speech", 320, 775, colour => !IsGreen(colour));
        Await("the speech", 320, 775, IsGreen);
        desktop.Drive($"{Point(320, 775)} click 1");

        // The lesson lights the blocks to move: C onto L makes CAT, then N onto I makes LION.
        Await("the first move", 107, 626, IsWhite);
        desktop.Drive($"sleep 0.5 {Drag((107, 626), (178, 450))}");
        Await("the second move", 215, 590, IsWhite);

        // The first row's turn may still be under way, and a board that is busy puts a dropped block back.
        for (var tries = 0; !IsGreen(At(Photograph(), 180, 800)); tries++)
        {
            Assert.True(tries < 3, "The clear did not show.");
            desktop.Drive($"sleep 1 {Drag((249, 626), (532, 626))} sleep 2");
        }

        desktop.Drive("key alt+F4");

        Assert.Equal(0, game.WaitForExit());
        var saved = new PreferencesStore(data.Path);
        Assert.Equal("yes", saved.GetString("TOS_Agreed"));
        Assert.Contains("\"isClear\":true", saved.GetString("packs.0.levels.0"));
        var log = File.ReadAllText(data.Combine("game.log"));
        Assert.Contains("LL(True)", log);
        // This can only find errors because the flag stored at the start sends them to this file.
        Assert.DoesNotMatch(" (Error|Assert|Exception): ", log);

        static bool IsWhite(Color32 c) => c.R > 230 && c.G > 230 && c.B > 230;
    }

    [Fact]
    public void APipeInTheInboxLeavesTheLobbyAnsweringATap()
    {
        // A returning player, whose lobby opens without the day's wheel.
        using var run = new GameRun(Till.Saved);
        run.Do(_ => DailyBonusDay.Last = DateTime.Now);
        // The run in this process must have quit before the real game opens the same folder.
        run.Quit();
        var inbox = Directory.CreateDirectory(Path.Combine(run.DataFolder, "services", LocalMessaging.InboxName));
        var pipePath = Path.Combine(inbox.FullName, "gift.json");
        // Opening a named pipe for reading normally blocks until a writer comes, so a game that
        // read its inbox on the frame's thread would hang here.
        using var pipe = new StuckPipe(pipePath, releaseAfter: Patience.Limit);

        using var game = desktop.Start(Game, run.DataFolder);
        var window = desktop.FindWindow(App.ProductName);

        // The settings' gear, and the red of their ribbon once they are open.
        AwaitIn(window, "the lobby's gear", 51, 55, colour => colour is { B: > 200, R: < 100 });
        var tap = Stopwatch.StartNew();
        desktop.Drive($"{PointIn(window, 51, 55)} click 1");
        // The loop gives up after five seconds, well past the one second allowed below, so a
        // failure reports how late the answer was. The time includes sending the click and taking
        // the photographs.
        while (At(PhotographOf(window), 320, 254) is not { R: > 180, G: < 80 } && tap.Elapsed < TimeSpan.FromSeconds(5))
            Thread.Sleep(10);
        Assert.InRange(tap.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));

        desktop.Drive("key alt+F4");
        Assert.Equal(0, game.WaitForExit());
        // If the pipe had let go in the meantime, the quick answer would prove nothing about a
        // stuck one.
        Assert.False(pipe.WasReleased);
        Assert.True(File.Exists(pipePath));
    }

    [Fact]
    public void WithItsErrorOutputOnAFullDiskTheGameStartsAndPlays()
    {
        // Each write to this device fails as if the disk were full.
        const string FullDisk = "/dev/full";

        // The log file refuses its lines too, so that they go to the error output.
        Directory.CreateDirectory(data.Combine("game.log"));
        using var game = desktop.Start(Game, data.Path, errorOutput: FullDisk);
        TickTheConsent(desktop.FindWindow(App.ProductName));

        // The first game still holds the folder, so the second has to refuse. It must end with its
        // usual code 1 although its message cannot be written.
        using (var second = desktop.Start(Game, data.Path, errorOutput: FullDisk))
            Assert.Equal(1, second.WaitForExit());

        desktop.Drive("key alt+F4");
        Assert.Equal(0, game.WaitForExit());
    }

    [Fact]
    public void ASecondGameSaysSoAndTouchesNothing()
    {
        // The test itself takes the lock, so the started game is the second one. Afterwards the
        // lock file must be the folder's only entry, with no log or preferences beside it.
        using var first = DataFolderLock.TryAcquire(data.Path);
        using var second = desktop.Start(Game, data.Path);

        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", second.ToString());
        Assert.Equal([data.Combine("game.lock")], Directory.GetFileSystemEntries(data.Path));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":9999")]
    public void WithoutADisplayItSaysSo(string? display)
    {
        // Wayland's socket is looked for in the runtime folder, so pointing that at the data
        // folder keeps a session of the real desktop from being found.
        using var game = desktop.Start(Game, data.Path, ("DISPLAY", display), ("XDG_RUNTIME_DIR", data.Path));

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("needs a display", game.ToString());
    }

    /// <summary>
    /// Rows are stored from the top down, so y counts from the upper edge. Only the index into the
    /// whole array is checked: an x past the width reads from the next row.
    /// </summary>
    private static Color32 At(Texture picture, int x, int y) => picture.Pixels[y * picture.Width + x];

    private static string PointIn(string window, int x, int y) => $"mousemove --window {window} {x} {y}";

    private static bool IsGrey(Color32 c) => c.R is > 150 and < 220 && Math.Abs(c.R - c.B) < 30;

    /// <summary>
    /// Bytes are added as int, so 250 + 60 does not wrap. Green must lead by more than 60:
    /// 100,161,100 passes and 100,160,100 does not.
    /// </summary>
    private static bool IsGreen(Color32 c) => c.G > c.R + 60 && c.G > c.B + 60;

    /// <summary>The button under the consent's text is grey until the box is ticked, and the game takes the tick.</summary>
    private void TickTheConsent(string window)
    {
        // Seeing grey first proves that the consent is up and the box still empty, so the one
        // click ticks it.
        AwaitIn(window, "the consent", 320, 775, IsGrey);
        desktop.Drive($"{PointIn(window, 127, 578)} click 1");
        AwaitIn(window, "the consent's button", 320, 775, IsGreen);
    }

    /// <summary>
    /// The message is built by a function that takes a fresh photograph, so it names the colour at
    /// the time it is asked for.
    /// </summary>
    private void AwaitIn(string window, string what, int x, int y, Func<Color32, bool> looks) => Patience.Until(
        () => looks(At(PhotographOf(window), x, y)), () => $"{what} at {x},{y}: {At(PhotographOf(window), x, y)}");

    /// <summary>
    /// Each call overwrites the same file in the test's own data folder, even when the game runs in
    /// another one.
    /// </summary>
    private Texture PhotographOf(string window)
    {
        desktop.Photograph(window, data.Combine("window.png"));
        return Pictures.Decode(File.ReadAllBytes(data.Combine("window.png")))!;
    }

    /// <summary>Waits until the window shows the reference with bars around it, and returns its picture.</summary>
    private static Texture AssertShows(ProbeWindow probe, Texture reference, int left, int top)
    {
        // The two shrink art differently (up to the layout's size the window keeps art from half its size down),
        // which shows along the edges of turned art. The smallest label alone differs in well over the limit.
        const int Noticeable = 48;
        // The limit is a count of pixels, about 0.3 percent of a window of 640 by 1136.
        const int Allowed = 2000;

        var (picture, differing) = (reference, 0);
        Patience.Until(() => CountDiffering() <= Allowed, () => $"the picture: {differing} pixels differ");
        return picture;

        // Each call takes a new photograph and stores it with its count in the captured variables,
        // so the picture returned is the one that passed and the message has the latest count.
        int CountDiffering()
        {
            (picture, differing) = (probe.Photograph(), 0);
            for (var i = 0; i < picture.Pixels.Length; i++)
            {
                // Turns the index into a place within the reference. With left 340 and top 0 the
                // window's pixel 2,2 becomes -338,2, which is outside and must have the bars'
                // colour.
                var (x, y) = (i % picture.Width - left, i / picture.Width - top);
                var isInside = x >= 0 && x < reference.Width && y >= 0 && y < reference.Height;
                var (seen, wanted) = (picture.Pixels[i], isInside ? At(reference, x, y) : Bar);
                var distance = Math.Abs(seen.R - wanted.R) + Math.Abs(seen.G - wanted.G) + Math.Abs(seen.B - wanted.B);
                // The three channels' differences are added up, so 16 in each of them, 48 in all,
                // still counts as equal.
                if (distance > Noticeable)
                    differing++;
            }

            return differing;
        }
    }
}
