namespace Quillory.Engine;

/// <summary>One playing of a clip on the sound device. Disposal stops it.</summary>
public interface IVoice : IDisposable
{
    /// <summary>Called once at the start and then whenever one of the values changes.</summary>
    /// <param name="volume">From 0 to 1.</param>
    /// <param name="pitch">The speed of playing; 2 is an octave up.</param>
    void Set(float volume, float pitch, bool paused);
}
