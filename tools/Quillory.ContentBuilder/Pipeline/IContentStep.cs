namespace Quillory.ContentBuilder;

/// <summary>Turns some sources into output files. Steps run side by side, each only when its inputs changed.</summary>
public interface IContentStep
{
    /// <summary>Unique among the steps, and fit to be a file name.</summary>
    string Name { get; }

    /// <summary>The full path of every file that <see cref="Build"/> reads, leaving out those of packages.</summary>
    IEnumerable<string> Inputs(ContentSources sources);

    /// <summary>Gives the same bytes for the same inputs.</summary>
    /// <exception cref="ContentException">A source breaks a rule.</exception>
    void Build(ContentSources sources, StepOutput output);
}
