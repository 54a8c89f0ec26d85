/// <summary>Mutes and scales the audio source beside it by three global settings of its own.</summary>
public sealed class AudioObserver : Component
{
    /// <summary>
    /// The three settings are shared by all observers, so one that wakes later starts from the
    /// current values.
    /// </summary>
    private static float _volumeRate = 1;
    private static bool _sfx = true;
    private static bool _bgm = true;

    /// <summary>
    /// The source's own volume at full rate, taken once on waking.
    /// </summary>
    private float _volume = 1;

    public static event Action? onChangeVolumeRate;

    public static event Action<bool>? onChangeSFX;

    public static event Action<bool>? onChangeBGM;

    /// <summary>The source plays an effect, not music.</summary>
    public bool sfx { get; init; } = true;

    public static void SetVolume(float volumeRate)
    {
        // An unchanged rate raises no event, whereas the two switches below notify on every call.
        if (volumeRate == _volumeRate)
            return;

        _volumeRate = volumeRate;
        onChangeVolumeRate?.Invoke();
    }

    public static void SetSFX(bool on)
    {
        _sfx = on;
        onChangeSFX?.Invoke(on);
    }

    public static void SetBGM(bool on)
    {
        _bgm = on;
        onChangeBGM?.Invoke(on);
    }

    public void OnMsgChangeVolumeRate() => Apply();

    public void OnMsgChangeSFX(bool on)
    {
        _sfx = on;
        Apply();
    }

    public void OnMsgChangeBGM(bool on)
    {
        _bgm = on;
        Apply();
    }

    protected override void OnWake()
    {
        onChangeVolumeRate += OnMsgChangeVolumeRate;
        onChangeSFX += OnMsgChangeSFX;
        onChangeBGM += OnMsgChangeBGM;
        // Must precede Apply, which overwrites the source's volume. Without a source the base
        // stays 1.
        _volume = Get<AudioSource>()?.Volume ?? _volume;
        Apply();
    }

    protected override void OnDestroy()
    {
        // Static events hold their subscribers, so a destroyed observer left in them would be kept
        // alive and still be called.
        onChangeVolumeRate -= OnMsgChangeVolumeRate;
        onChangeSFX -= OnMsgChangeSFX;
        onChangeBGM -= OnMsgChangeBGM;
    }

    private void Apply()
    {
        if (Get<AudioSource>() is not { } source)
            return;

        var isOn = sfx ? _sfx : _bgm;
        // Scales from the remembered base, so changes do not compound: a base of 0.8 at rate 0.5
        // gives 0.4, and back at rate 1 gives 0.8.
        source.Volume = isOn ? _volume * _volumeRate : 0;
        source.Mute = !isOn;
    }
}
