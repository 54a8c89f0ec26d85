using System.Runtime.InteropServices;
using Quillory.ContentBuilder;

namespace Quillory.Tests;

/// <summary>
/// Tests the sound step by listening to its numbers: Play writes a score, builds it and decodes the
/// wave, and Decode does the same for shipped files. Short scores check pitch, timing, looping and
/// refusals, while the shipped effects and lobby music are held to limits on length, loudness and
/// smoothness. Samples are fractions of full scale throughout.
/// </summary>
public sealed class SoundStepTests : IDisposable
{
    private const string Music = "bgm_lobby";

    private readonly ScratchContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void AScoreSoundsAtItsPitchTimeAndPeak()
    {
        var (samples, rate) = Play("tempo 120\npeak 0.5\nbell 1 2 1 . | A4 -");

        // At tempo 120 a beat lasts half a second. The start at 1 and one rest of 2 make three
        // beats, so the first sound falls at 1.5 seconds.
        Assert.Equal(1.5, (double)Array.FindIndex(samples, sample => sample != 0) / rate, tolerance: 0.001);
        Assert.Equal(0.5, samples.Max(Math.Abs), tolerance: 0.001);
        // Upward crossings of zero during the third second count the cycles. A4 is 440 Hz, and one
        // either way allows for where the second cuts the wave.
        Assert.InRange(Enumerable.Range(2 * rate, rate).Count(i => samples[i] < 0 && samples[i + 1] >= 0), 439, 441);
    }

    [Fact]
    public void ANoteThatRingsOverTheEndOfALoopGoesOnAtItsStart()
    {
        var (samples, rate) = Play("loop 2\nroom 0.3\npad 1.013 1.5 1 E3");

        Assert.Equal(2 * rate, samples.Length);
        // The only note starts at 1.013, so sound this early can only be its end carried round the
        // loop.
        Assert.True(samples[..(rate / 10)].Max() > 0.1);
        AssertSeamless(samples);
    }

    [Theory]
    [InlineData("bell 0 1 1 F#4", "not a note of C major")]
    [InlineData("kazoo 0 1 1 C4", "no voice 'kazoo'")]
    [InlineData("bell -1 1 1 C4", "before 0")]
    [InlineData("bell 0 0 1 C4", "above 0")]
    [InlineData("peak 1", "leaves no room")]
    [InlineData("bell 0 1 1 . .", "no notes")]
    public void AFaultyScoreIsRefused(string score, string reason) =>
        Assert.Contains(reason, Assert.Throws<ContentException>(() => Play(score)).Message);

    [Fact]
    public void TheGamesEffectsAreShortAndDistinctAndNeitherClipNorClick()
    {
        // The music is left out because it is longer than these limits allow and has its own test.
        var files = Directory.GetFiles(ScratchContent.Shipped("sounds")).Where(file => !file.Contains(Music)).ToList();
        Assert.NotEmpty(files);
        Assert.Distinct(files.Select(file => Convert.ToBase64String(File.ReadAllBytes(file))));
        Assert.All(files, file =>
        {
            var (samples, rate) = Decode(File.ReadAllBytes(file));
            Assert.InRange((double)samples.Length / rate, 0.05, 5);
            Assert.InRange(samples.Max(Math.Abs), 0.1, 0.7);
            // An average near zero means that the wave does not sit off centre.
            Assert.InRange(samples.Average(), -0.002, 0.002);
            // A clip that starts or stops away from silence clicks, so its first and last three
            // samples must be almost zero.
            Assert.All([.. samples[..3], .. samples[^3..]], sample => Assert.InRange(sample, -0.002, 0.002));
        });
    }

    [Fact]
    public void TheLobbyMusicLastsAMinuteAndLoopsWithoutASeamOrAGap()
    {
        var (samples, rate) = Decode(File.ReadAllBytes(ScratchContent.Shipped($"sounds/{Music}.wav")));

        Assert.True(samples.Length >= 60 * rate);
        // Each half second must reach 0.02, which rules out a gap anywhere, and may not pass 0.3.
        Assert.All(samples.Chunk(rate / 2), part => Assert.InRange(part.Max(Math.Abs), 0.02, 0.3));
        AssertSeamless(samples);
    }

    // A click is a sharp bend in the wave, so the seam may bend little more than the samples before it do.
    private static void AssertSeamless(double[] loop)
    {
        const int near = 200;
        // Puts the loop's end before its start, as playback does, so the seam lies between the
        // samples at 199 and 200.
        double[] joined = [.. loop[^near..], .. loop[..near]];
        double Bend(int i) => Math.Abs(joined[i - 1] - 2 * joined[i] + joined[i + 1]);

        // These two bends are the ones that span the seam. They are compared with bends 1 to 198,
        // which lie wholly in the loop's end.
        Assert.InRange(Math.Max(Bend(near - 1), Bend(near)), 0, 2 * Enumerable.Range(1, near - 2).Max(Bend));
        Assert.InRange(loop[0], -0.01, 0.01);
    }

    private (double[] Samples, int Rate) Play(string score) =>
        Decode(_content.Build(new SoundStep(_content.Write("sounds/test.score", score)))["sounds/test.wav"]);

    /// <summary>
    /// Expects a header of 44 bytes and 16-bit samples. The sizes at 4 and 40 must agree with the
    /// real length, and the sample rate stands at 24.
    /// </summary>
    private static (double[] Samples, int Rate) Decode(byte[] wave)
    {
        Assert.Equal(wave.Length - 8, BitConverter.ToInt32(wave, 4));
        Assert.Equal(wave.Length - 44, BitConverter.ToInt32(wave, 40));
        var samples = MemoryMarshal.Cast<byte, short>(wave.AsSpan(44)).ToArray();
        return (Array.ConvertAll(samples, sample => sample / 32768.0), BitConverter.ToInt32(wave, 24));
    }
}
