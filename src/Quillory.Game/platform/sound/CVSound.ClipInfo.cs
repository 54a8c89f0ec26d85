namespace TesselModule.CVSound;

public sealed partial class CVSound
{
    /// <summary>One clip with the sources that play it. Sources are made when needed and then reused.</summary>
    public sealed class ClipInfo(AudioClip clip)
    {
        private readonly List<AudioSource> sources = [];
        private int maxCnt;

        /// <summary>The clip can be heard: a source that plays at volume 0 does not count.</summary>
        public bool IsPlaying => sources.Exists(static source => source is { IsPlaying: true, Volume: > 0 });

        public static AudioSource CreateAudioSource(string name)
        {
            var source = new AudioSource { Volume = 0 };
            EnsureSoundParent().With(new SceneObject(name).With(source));
            return source;
        }

        public AudioSource GetPlayer(int idx)
        {
            while (sources.Count <= idx)
                sources.Add(CreateAudioSource($"{clip.Name}_{sources.Count}"));
            return sources[idx];
        }

        /// <summary>False when the channel cap is reached and the sound is skipped.</summary>
        public bool Play(float volume, bool loop, float pitch)
        {
            var free = sources.Find(static source => !source.IsPlaying);
            if (free is null && maxCnt > 0)
            {
                if (Instance.warnOnSkip)
                {
                    EngineLog.Warning(
                        $"CVSoundHelper : ChannelCount({maxCnt}) for clip[{clip.Name}] exceeded. skipping..");
                }

                return false;
            }

            PlayClip(free ?? GetPlayer(sources.Count), volume, loop, pitch);
            return true;
        }

        public void PlayClip(AudioSource source, float vol, bool loop, float pitch)
        {
            (source.Clip, source.Loop, source.Volume, source.Pitch) = (clip, loop, vol, pitch);
            source.Play();
        }

        public void Stop()
        {
            foreach (var source in sources.Where(source => source.IsPlaying))
            {
                source.Volume = 0;
                source.Stop();
            }
        }

        public void SetVolume(float vol) => sources.ForEach(source => source.Volume = vol);

        public void SetPitch(float amount) => sources.ForEach(source => source.Pitch = amount);

        /// <summary>From now on no further sources are made beyond so many; 0 or less lifts the cap.</summary>
        public void SetMaxChannel(int max)
        {
            maxCnt = max;
            if (max > 0)
                GetPlayer(max - 1);
        }
    }
}
