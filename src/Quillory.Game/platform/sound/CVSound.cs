/*
 * Maps each clip name to a ClipInfo, which owns the sources that play the clip, and serves effects
 * and music from that one table. Initialize must fill the table before anything is played, since
 * each operation by name goes through FindClipInfoByName. Music channels refer to entries of the
 * same table, so a clip used for both shares its sources.
 */
using Corvelle.Diagnostics;

namespace TesselModule.CVSound;

/// <summary>The game's clips and their sources. It knows nothing of the switches: play through the helper.</summary>
public sealed partial class CVSound
{
    public const string themeSettingsAssetName = "CVSoundSettings";
    public const string themeSettingsPath = "Resources";
    public const string themeSettingsAssetExtension = ".asset";

    internal const float FadeSeconds = 0.5f;

    private static CVSound? instance;
    private static SceneObject? soundParent;

    private readonly Dictionary<string, ClipInfo> clipDic = [];

    /// <summary>
    /// If the asset cannot be loaded, an instance without clips takes its place: Initialize then
    /// returns early and lookups by name find nothing.
    /// </summary>
    public static CVSound Instance => instance ??= Resources.Load<CVSound>(themeSettingsAssetName) ?? new CVSound();

    public IReadOnlyList<AudioClip?>? audioClips { get; init; }

    /// <summary>Logs a warning when an effect is skipped for its channel cap.</summary>
    public bool warnOnSkip { get; init; } = true;

    [Asset(themeSettingsAssetName)]
    public static CVSound BuildSettings() => new() { audioClips = AudioClip.All };

    public void Initialize()
    {
        if (audioClips is null)
            return;

        EnsureSoundParent();
        // Null entries are skipped, and of clips with the same name the first is kept. A repeated
        // call keeps the existing entries along with their sources.
        foreach (var clip in audioClips.OfType<AudioClip>())
            clipDic.TryAdd(clip.Name, new ClipInfo(clip));
    }

    /// <summary>Null, with a failed assertion, for an unknown name; an operation on it then does nothing.</summary>
    public ClipInfo? FindClipInfoByName(string clipName)
    {
        if (!clipDic.TryGetValue(clipName, out var info))
            Debugger.Assert(false, $"Can't found audio clip - {clipName}");
        return info;
    }

    public void Play(string clipName, float volume, bool loop, float pitch) =>
        FindClipInfoByName(clipName)?.Play(volume, loop, pitch);

    public void Stop(string clipName) => FindClipInfoByName(clipName)?.Stop();

    /// <summary>
    /// Music stops too, as its channels hold entries of this table.
    /// </summary>
    public void StopAll()
    {
        foreach (var info in clipDic.Values)
            info.Stop();
    }

    public bool IsPlaying(string clipName) => FindClipInfoByName(clipName) is { IsPlaying: true };

    public void SetMaxChannelForClip(string clipName, int maxChn) =>
        FindClipInfoByName(clipName)?.SetMaxChannel(maxChn);

    public void SetVolumeSFX(float volume)
    {
        // A clip counts as music while a channel holds it, even if it is silent; once replaced
        // there, it follows the effects' volume.
        foreach (var info in clipDic.Values.Where(info => !clipsForBGM.Contains(info)))
            info.SetVolume(volume);
    }

    /// <summary>With a fade, only the clip's first source changes.</summary>
    public void SetPitch(string clipName, float amount, bool useFade)
    {
        if (FindClipInfoByName(clipName) is not { } info)
            return;

        var id = $"SetPitch_{clipName}";
        // Finishes a pitch fade still running on this clip, so that two tweens do not write to the
        // same source, or the old one override a pitch set at once.
        Tweens.Complete(id);
        if (useFade)
        {
            var source = info.GetPlayer(0);
            Tweens.To(() => source.Pitch, pitch => source.Pitch = pitch, amount, FadeSeconds).WithId(id);
        }
        else
        {
            info.SetPitch(amount);
        }
    }

    private static SceneObject EnsureSoundParent() => soundParent ??= new SceneObject("+CVSound").Keep();
}
