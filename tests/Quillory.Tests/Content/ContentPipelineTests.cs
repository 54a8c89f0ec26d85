/*
 * Runs the content build over a small scratch folder and checks which steps run, which files they
 * leave and which errors they report. The constructor does a first full build, and xUnit makes a
 * new instance for each test, so a test starts with its outputs up to date. Run then repeats the
 * build after a change.
 */
using Quillory.ContentBuilder;

namespace Quillory.Tests;

public sealed class ContentPipelineTests : IDisposable
{
    private const string Beep = "pop 0 0.1 1 C5";

    private readonly ScratchContent _content = new();

    public ContentPipelineTests()
    {
        _content.Write("builder.cs", "first version");
        _content.Write("resources/pages/help.html", "help");
        _content.Write("sounds/beep.score", Beep);
        Assert.Equal(["resources", "sound.beep"], Run().Built);
    }

    public void Dispose() => _content.Dispose();

    [Fact]
    public void AStepRunsAgainOnlyWhenItsInputsItsOutputsOrTheBuilderChanged()
    {
        // The file is written again with the same text, which must not count as a change.
        _content.Write("sounds/beep.score", Beep);
        Assert.Empty(Run().Built);

        _content.Write("resources/pages/help.html", "HELP");
        Assert.Equal(["resources"], Run().Built);
        Assert.Equal("HELP", File.ReadAllText(Output("pages/help.html")));

        File.Delete(Output("sounds/beep.wav"));
        Assert.Equal(["sound.beep"], Run().Built);

        // A changed builder makes both steps run again, but the sound comes out the same and its
        // file is not rewritten. The old date, set by hand, would otherwise be lost.
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(Output("sounds/beep.wav"), longAgo);
        _content.Write("builder.cs", "second version");
        Assert.Equal(["resources", "sound.beep"], Run().Built);
        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(Output("sounds/beep.wav")));
    }

    [Fact]
    public void TheOutputsOfRenamedAndDeletedSourcesGo()
    {
        File.Move(_content.Sources.PathOf("resources/pages/help.html"), _content.Sources.PathOf("resources/faq.html"));
        File.Delete(_content.Sources.PathOf("sounds/beep.score"));
        Run();
        // The search covers subfolders, so neither the old help page nor the sound may remain.
        Assert.Equal([Output("faq.html")], Directory.GetFiles(_content.Output, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AFaultFailsEveryBuildUntilItIsMended()
    {
        // The comment takes the first line, so the bad note H5 is on the second. The next run
        // changes nothing and must still report the fault: a failed step may not pass for
        // finished.
        _content.Write("sounds/beep.score", "# A comment\npop 0 0.1 1 H5");
        Assert.StartsWith("sounds/beep.score:2: ", Assert.Single(Run().Errors));
        Assert.Single(Run().Errors);

        _content.Write("sounds/beep.score", Beep);
        Assert.Empty(Run().Errors);
        Assert.True(File.Exists(Output("sounds/beep.wav")));
    }

    [Fact]
    public void TwoStepsMayNotMakeTheSameFile()
    {
        // This resource is copied to the very path that the sound step writes for beep.score.
        _content.Write("resources/sounds/beep.wav", "");
        Assert.Equal(["sounds/beep.wav is made by more than one step"], Run().Errors);
    }

    /// <summary>
    /// The sound steps are listed anew from the scores on disk, so a deleted score takes its step
    /// with it.
    /// </summary>
    private BuildReport Run() =>
        _content.Run(
            [new ResourceStep(), .. SoundStep.ForEachScore(_content.Sources)], _content.Sources.PathOf("builder.cs"));

    private string Output(string path) => Path.GetFullPath(Path.Combine(_content.Output, path));
}
