using Corvelle;
using Corvelle.Diagnostics;

namespace TesselModule.CVSound;

// Music plays on numbered channels. Each holds the clip last asked for, and its fades act on that clip's first source.
public sealed partial class CVSound
{
    private const float SilenceSeconds = 0.3f;

    private readonly List<ClipInfo?> clipsForBGM = [];

    /// <summary>Reads channel 0, or 0 before that has had music; writes every channel.</summary>
    public float VolumeOfBGM
    {
        get => clipsForBGM.FirstOrDefault()?.GetPlayer(0).Volume ?? 0;
        set => SetVolumeBGM(value);
    }

    public void SetVolumeBGM(float volume)
    {
        foreach (var info in clipsForBGM)
            info?.GetPlayer(0).Volume = volume;
    }

    public bool IsPlayingBGM(int channel) => clipsForBGM.ElementAtOrDefault(channel) is { IsPlaying: true };

    /// <summary>Replaces the channel's music, unless the player is listening to music of their own.</summary>
    public void PlayBGM(string clipName, float volume, int channel, bool loop, bool useFade)
    {
        if (NativeInterface.IsMusicPlaying())
            return;

        while (clipsForBGM.Count <= channel)
            clipsForBGM.Add(null);

        if (FindClipInfoByName(clipName) is not { } next)
        {
            Debugger.LogError($"CVSound.PlayBGM fail : clip not found {clipName}");
            return;
        }

        var previous = clipsForBGM[channel];
        clipsForBGM[channel] = next;
        Tweens.Complete(FadeId(channel));
        if (useFade)
        {
            FadeOver(previous, next, volume, loop).WithId(FadeId(channel));
        }
        else
        {
            previous?.Stop();
            next.Play(volume, loop, pitch: 1);
        }
    }

    public void StopBGM(int channel, bool useFade, float fadeTime)
    {
        if (channel >= clipsForBGM.Count)
            return;

        var music = clipsForBGM[channel];
        Debugger.Assert(music is not null, "");
        if (music is not { IsPlaying: true })
            return;

        Tweens.Complete(FadeId(channel));
        if (useFade)
            FadeVolume(music, 0, fadeTime).WithId(FadeId(channel)).OnComplete(music.Stop);
        else
            music.Stop();
    }

    public void StopBGMAll(bool useFade)
    {
        for (var channel = 0; channel < clipsForBGM.Count; channel++)
            StopBGM(channel, useFade, FadeSeconds);
    }

    private static string FadeId(int channel) => $"BGM_Fade_{channel}";

    private static Sequence FadeOver(ClipInfo? previous, ClipInfo next, float volume, bool loop)
    {
        var fade = Tweens.Sequence();
        if (previous is { IsPlaying: true })
        {
            fade.Append(FadeVolume(previous, 0, FadeSeconds)).AppendPause(SilenceSeconds);

            // On completion, so that a fade that is cut short leaves no silent source looping.
            if (previous != next)
                fade.OnComplete(previous.Stop);
        }

        // Music that follows itself starts over on its first source, not beside it.
        if (previous == next)
            fade.AppendCallback(next.Stop);
        fade.AppendCallback(() => next.Play(volume, loop, pitch: 1));
        return fade.Append(FadeVolume(next, volume, FadeSeconds));
    }

    private static ValueTween FadeVolume(ClipInfo music, float volume, float seconds)
    {
        var source = music.GetPlayer(0);
        return Tweens.To(() => source.Volume, value => source.Volume = value, volume, seconds);
    }
}
