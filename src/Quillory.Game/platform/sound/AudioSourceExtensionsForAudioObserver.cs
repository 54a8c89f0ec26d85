/*
 * Finds or adds the observer on the source's own scene object.
 */
using Corvelle;

public static class AudioSourceExtensionsForAudioObserver
{
    public static AudioObserver RegisterAudioObserver(this AudioSource source) =>
        source.Object.GetOrCreateComponent<AudioObserver>();
}
