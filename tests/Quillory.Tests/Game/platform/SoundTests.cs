/*
 * Checks music, effects, vibration and their saved settings through CVSoundHelper. The tests look
 * at the AudioSource objects alive in the world, whose object names are the clip name plus an
 * index, and at the sounds the desktop recorded. Music changes take game time to fade, so the
 * waits between assertions pick out the moments before, during and after a fade.
 */
using Quillory.Backends;
using TesselModule.CVSound;

namespace Quillory.Tests;

public class SoundTests
{
    private const string Lobby = "bgm_lobby";
    private const string Duel = "multi_clock_bgm";
    private const string Click = "btn_click";

    private static string[] Playing =>
        [.. Sources.Where(source => source.IsPlaying).Select(source => source.Object.Name)];

    private static IEnumerable<AudioSource> Sources => World.FindAll<AudioSource>();

    [Fact]
    public void SettingsAreSavedAtOnceAndApplyAfterACrash()
    {
        using var run = new GameRun(StartMode.Engine);
        run.Do(_ =>
        {
            // Switching on leaves no key behind, so the key that the next session finds is the 2
            // planted below.
            CVSoundHelper.EnableBGM = true;
            Assert.False(Preferences.HasKey("Sound.enableBGM"));
            Preferences.SetInt("Sound.enableBGM", 2);
            (CVSoundHelper.VolumeMaster, CVSoundHelper.VolumeSFX) = (0.25f, 0.5f);
        });
        // Kill ends the session without a normal quit, so only settings written when they were set
        // can be there afterwards.
        run.Kill();
        run.Start();

        run.Do(player =>
        {
            // The stored 2 does not count as on: no music source appears, and the single source
            // below belongs to the click.
            CVSoundHelper.PlayBGM(Lobby, useFade: false);
            CVSoundHelper.Play(Click, volume: 0.5f);
            CVSoundHelper.EnableSFX = false;
            CVSoundHelper.Play(Click);

            Assert.Equal([Click], player.Desktop.Sounds);
            // The effect volume 0.5 times the call's 0.5 gives 0.25, beside a master volume of
            // 0.25. Switching effects off stops new clicks but lets the running one finish.
            Assert.Equal((0.25f, 0.25f, true), (Audio.Volume, Sources.Single().Volume, CVSoundHelper.IsPlaying(Click)));
        });
    }

    [Fact]
    public void EffectsReuseTheirSourcesAndRespectACap() => GameRun.Once(StartMode.Engine, player =>
    {
        CVSoundHelper.Play(Click, volume: 0);
        CVSoundHelper.PlayOnce(Click);
        CVSoundHelper.PlayOnce(Click);
        Assert.Equal(["btn_click_0", "btn_click_1"], Playing);

        // Long enough for the clips to end, which frees both sources for reuse.
        player.Wait(1);
        CVSoundHelper.SetMaxChannelForClip(Click, 2);
        for (var i = 0; i < 3; i++)
            CVSoundHelper.Play(Click);

        Assert.Equal(["btn_click_0", "btn_click_1"], Playing);
        // Two sounds from before the wait and two of the three after it; the third goes over the
        // cap and is only logged.
        Assert.Equal(4, player.Desktop.Sounds.Count);
        Assert.True(player.HasLogged("ChannelCount(2) for clip[btn_click] exceeded"));
    });

    [Fact]
    public void NewMusicFollowsAFadeAndASilence() => GameRun.Once(StartMode.Engine, player =>
    {
        CVSoundHelper.VolumeBGM = 0.6f;
        CVSoundHelper.PlayBGM(Lobby, useFade: false);
        CVSoundHelper.PlayBGM(Duel);

        // A quarter of a second in, the old music is on its way down from 0.6; after 0.75 seconds
        // neither track plays, and by 1.35 seconds the new one does.
        player.Wait(0.25f);
        Assert.InRange(Sources.First().Volume, 0.05f, 0.55f);
        player.Wait(0.5f);
        Assert.False(CVSoundHelper.IsPlaying(Lobby) || CVSoundHelper.IsPlaying(Duel));
        player.Wait(0.1f);
        // The music volume is back at its setting before the new track starts, not left at the
        // faded level.
        Assert.Equal(0.6f, CVSound.Instance.VolumeOfBGM);
        player.Wait(0.5f);
        Assert.Equal([$"{Duel}_0"], Playing);

        // Switching music off fades as well: it still plays after 0.25 seconds and has stopped
        // after 0.5.
        CVSoundHelper.EnableBGM = false;
        player.Wait(0.25f);
        Assert.True(CVSound.Instance.IsPlayingBGM(0));
        player.Wait(0.25f);
        Assert.Empty(Playing);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MusicAskedForAgainEndsUpPlayingOnce(bool switchedOffAndOn) => GameRun.Once(StartMode.Engine, player =>
    {
        CVSoundHelper.PlayBGM(Lobby);
        player.Wait(1);
        CVSoundHelper.EnableBGM = !switchedOffAndOn;
        // Shorter than the fade-out, so the music is switched on again in mid-fade. That must
        // leave neither a second source nor a lowered volume.
        player.Wait(0.2f);
        CVSoundHelper.EnableBGM = true;

        CVSoundHelper.PlayBGM(Lobby);
        player.Wait(2);

        Assert.Equal([$"{Lobby}_0"], Playing);
        Assert.Equal(1, CVSound.Instance.VolumeOfBGM);
    });

    [Fact]
    public void AnUnknownClipIsReportedAndLeavesTheMusicAlone() => GameRun.Once(StartMode.Engine, player =>
    {
        CVSoundHelper.PlayBGM(Lobby, useFade: false);
        // Clip names are case-sensitive. The clip is looked up before the running music is
        // touched, so a miss does not fade it out.
        CVSoundHelper.PlayBGM("BGM_LOBBY");
        player.Wait(2);

        player.ExpectError("Can't_found_audio_clip_-_BGM_LOBBY");
        player.ExpectError("CVSound.PlayBGM fail : clip not found BGM_LOBBY");
        Assert.True(CVSound.Instance.IsPlayingBGM(0));
    });

    [Fact]
    public void AStoredVolumeThatIsNoNumberCountsAsFull() => GameRun.Once(StartMode.Engine, _ =>
    {
        // NaN would spoil every volume multiplied by it, so it is read as 1.
        Preferences.SetFloat("Sound.volumeMaster", float.NaN);
        Assert.Equal((1f, 1f), (CVSoundHelper.VolumeMaster, Audio.Volume));
    });

    /// <summary>
    /// Only the first call may reach the device: a total of 70 would mean that the haptic switch
    /// was ignored.
    /// </summary>
    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 0)]
    public void VibrationNeedsAVibratorAndTheSwitch(bool hasVibrator, long expected) =>
        GameRun.Once(StartMode.Engine, _ =>
        {
            var device = new Handset(hasVibrator);
            Backend.DeviceSystem = device;
            CVSoundHelper.Vibrate(50, Vibration.IOSVibrationType.LIGHT);
            CVSoundHelper.EnableHaptic = false;
            CVSoundHelper.Vibrate(20, Vibration.IOSVibrationType.LIGHT);
            Assert.Equal(expected, device.Vibrated);
        });

    [Fact]
    public void AnObserverFollowsTheSwitchOfItsOwnKind() => GameRun.Once(StartMode.Engine, _ =>
    {
        var source = SceneObject.Create("speaker").Add(new AudioSource { Volume = 0.5f });
        source.RegisterAudioObserver();

        // A source registered without a kind follows the effects switch, so this leaves it
        // audible; the volume then scales its own 0.5 to 0.25.
        AudioObserver.SetBGM(false);
        AudioObserver.SetVolume(0.5f);
        Assert.Equal((0.25f, false), (source.Volume, source.Mute));
        AudioObserver.SetSFX(false);
        Assert.Equal((0f, true), (source.Volume, source.Mute));
    });

    /// <summary>
    /// Naming IDeviceSystem again beside the base class makes calls through the interface land on
    /// the members below.
    /// </summary>
    private sealed class Handset(bool hasVibrator) : LocalDeviceSystem, IDeviceSystem
    {
        public long Vibrated { get; private set; }

        bool IDeviceSystem.SupportsVibration => hasVibrator;

        void IDeviceSystem.vibrate(long milliseconds) => Vibrated += milliseconds;
    }
}
