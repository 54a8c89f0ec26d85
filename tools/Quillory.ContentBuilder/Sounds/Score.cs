namespace Quillory.ContentBuilder;

/// <summary>What a sound is made of.</summary>
public sealed class Score
{
    public List<Note> Notes { get; } = [];

    /// <summary>The level of the loudest sample, of 1 for full scale.</summary>
    public double Peak { get; set; } = 0.4;

    /// <summary>How much reverberation is mixed in.</summary>
    public double Room { get; set; }

    /// <summary>The seconds after which the sound repeats, or null when it plays once.</summary>
    public double? LoopSeconds { get; set; }
}
