/*
 * Makes one sound clip from one score. Build has ScoreReader parse the file, chooses a sample
 * rate, lets Synthesizer compute the samples and packs them into a WAV file with Wave. Each score
 * is a step of its own, so the pipeline can build them side by side.
 */
namespace Quillory.ContentBuilder;

/// <summary>Synthesises one score into a 16-bit mono WAV file of the same name.</summary>
public sealed class SoundStep(string scoreFile) : IContentStep
{
    private const int EffectRate = 44100;

    /// <summary>Music is long and mellow, so it takes half the memory at no loss.</summary>
    private const int MusicRate = 22050;
    private const double ShortestMusicSeconds = 10;

    /// <summary>
    /// The name also serves as the stamp's file name and the clip's, so scores in different folders
    /// still need different names.
    /// </summary>
    public string Name => $"sound.{Clip}";

    private string Clip => Path.GetFileNameWithoutExtension(scoreFile);

    public static IEnumerable<SoundStep> ForEachScore(ContentSources sources) =>
        sources.Find("sounds", "*.score").Select(file => new SoundStep(file));

    public IEnumerable<string> Inputs(ContentSources sources) => [scoreFile];

    public void Build(ContentSources sources, StepOutput output)
    {
        var score = ScoreReader.Read(sources, scoreFile);
        // A sound that plays once has null here; the comparison is then false and picks the effect
        // rate.
        var rate = score.LoopSeconds >= ShortestMusicSeconds ? MusicRate : EffectRate;
        output.Write($"sounds/{Clip}.wav", Wave(new Synthesizer(rate).Play(score), rate));
    }

    private static byte[] Wave(double[] samples, int rate)
    {
        const int headerAfterSize = 36, formatSize = 16;
        // The types matter: BinaryWriter writes as many bytes as the type has, and the header
        // needs two for these fields and four for the sizes and rates.
        const short pcm = 1, channels = 1, bytesPerSample = sizeof(short), bitsPerSample = 8 * bytesPerSample;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // This size leaves out the first eight bytes of the file. One second at 44100 Hz has 88200
        // bytes of samples, which gives 88236.
        writer.Write(headerAfterSize + samples.Length * bytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(formatSize);
        writer.Write(pcm);
        writer.Write(channels);
        writer.Write(rate);
        writer.Write(rate * bytesPerSample);
        writer.Write(bytesPerSample);
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(samples.Length * bytesPerSample);
        foreach (var sample in samples)
        {
            // Scores allow a peak of 0.7 at most, which comes to 22937, well within a short.
            writer.Write((short)Math.Round(sample * short.MaxValue));
        }

        return stream.ToArray();
    }
}
