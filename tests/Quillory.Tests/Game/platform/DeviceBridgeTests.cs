/*
 * Drives the calls that a game makes to its device through NativeInterface, and checks what the
 * player sees, what the callback receives and what state is left behind. Many tests start the
 * platform with PlatformFixture.Start, whose list notes pauses and returns. An empty list and a
 * null recoverPoint together mean that a dialog or link did not count as leaving the game, and
 * left nothing that would excuse a later, real pause. The nested plugins and Phone replace a few
 * interface members, inherit the rest, and are put into Backend before the calls that depend on
 * them.
 */
using Corvelle;
using Corvelle.Native;
using Quillory.Backends;

namespace Quillory.Tests;

public class DeviceBridgeTests
{
    [Fact]
    public void AnAlertReportsItsButtonAndBlocksASecondOne() => GameRun.Once(StartMode.Engine, player =>
    {
        var leaves = PlatformFixture.Start();
        ShowSky();
        List<bool> answers = [];
        // The confirming button answers true; the other button and the Escape key both answer
        // false.
        Action[] ways = [() => player.Click("Update"), () => player.Click("Later"), () => player.Hit(Key.Escape)];
        foreach (var answer in ways)
        {
            Platform.SystemAlert("New version", "Would you like it now?", "Update", "Later", answers.Add);
            // Asked for while the first alert is open, so it must be dropped and not queued: its
            // callback fails the test if it is ever run. The next turn of the loop shows that an
            // answer lifts the block.
            NativeInterface.ShowAlert("Second", "", "OK", _ => Assert.Fail("The second alert was answered."));
            player.Step();
            player.Snap("device-alert");
            Assert.False(player.Sees("Second"));
            answer();
            player.Step();
        }

        Assert.Equal([true, false, false], answers);
        Assert.Empty(leaves);
        Assert.Null(PlatformContext.Instance!.recoverPoint);
    });

    [Fact]
    public void ACallbackThatThrowsDoesNotBlockLaterAlerts() => GameRun.Once(StartMode.Engine, player =>
    {
        // The alert has to count as closed even though its callback throws; otherwise "Second"
        // would be refused as a second alert.
        NativeInterface.ShowAlert("First", "", "OK", _ => throw new InvalidOperationException("broken"));
        player.Click("OK");
        player.ExpectError("broken");
        NativeInterface.ShowAlert("Second", "", "OK", null);
        Assert.True(player.Sees("Second"));
    });

    /// <summary>
    /// A null notice marks an address that opens. A path without a site and a mail address without
    /// a recipient both count as having no address. Of the local files tried, LICENSES.txt opens,
    /// while icon.png and the paths outside are refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a?b=c", null)]
    [InlineData("mailto:help@example.org?subject=[quillory/1.0/Android]", null)]
    [InlineData("LICENSES.txt", null)]
    [InlineData("market://details?id=x", "no app store")]
    [InlineData("/faq/?vid=1", "No address is set")]
    [InlineData("mailto:?subject=x", "No address is set")]
    [InlineData("file:///etc/passwd", "cannot be opened")]
    [InlineData("../Quillory.Game.xml", "cannot be opened")]
    [InlineData("icon.png", "cannot be opened")]
    [InlineData("javascript:alert(1)", "cannot be opened")]
    public void AnAddressOpensOrIsExplainedAndLeavesNoRecoverPoint(string url, string? notice) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            var leaves = PlatformFixture.Start();
            ShowSky();
            // CanOpenURL has to agree with what OpenURL then does, as callers may decide by it
            // whether to offer a link.
            Assert.Equal(notice is null, NativeInterface.CanOpenURL(url));
            NativeInterface.OpenURL(url);
            player.Step(2);

            Assert.Equal(notice is null ? 1 : 0, player.Desktop.Opened.Count);
            Assert.Equal(notice is not null, player.Sees(notice ?? ""));
            Assert.Empty(leaves);
            Assert.Null(PlatformContext.Instance!.recoverPoint);
            Assert.False(App.IsPaused);
        });

    [Theory]
    [InlineData(Permission.Granted)]
    [InlineData(Permission.Refused)]
    public void ThePictureIsSharedOnlyWithPermission(int answer) => GameRun.Once(StartMode.Engine, player =>
    {
        const string Text = "Can you solve this one? #Quillory\nhttps://example.org/quillory";

        // Set before the platform starts, so that the listener is handed to this plugin; without a
        // listener its grantPermission answers nobody.
        Backend.Device = new AskingPlugin(answer);
        var leaves = PlatformFixture.Start();
        ShowSky();
        bool? isCanceled = null;
        NativeInterface.ShowShare("Share", Text, player.Render(0.35f), canceled => isCanceled = canceled);
        player.Step(2);
        player.Click("Copy text");
        player.Snap($"device-share-{answer}");

        var path = Path.Combine(App.DataFolder, "shot.png");
        var isPermitted = answer == Permission.Granted;
        // With permission the file exists and its path is shown; after a refusal neither holds.
        // The text can be copied in both cases.
        Assert.Equal((isPermitted, isPermitted), (File.Exists(path), player.Sees(path)));
        Assert.Equal(Text, player.Desktop.Clipboard);

        player.Click("Close");
        player.Step();
        // isCanceled starts as null, so an unanswered callback can be told from one that got
        // false. With permission it is still null after closing, and after a refusal it is false.
        Assert.Equal(isPermitted ? null : false, isCanceled);
        Assert.Empty(leaves);
        Assert.Null(PlatformContext.Instance!.recoverPoint);
    });

    [Fact]
    public void APictureThatCannotBeSavedLeavesTheTextToShare() => GameRun.Once(StartMode.Engine, player =>
    {
        // A folder that already has the picture's name makes writing the file fail.
        Directory.CreateDirectory(Path.Combine(App.DataFolder, "shot.png"));
        NativeInterface.ShowShare("Share", "Solve this", player.Render(0.1f), null);
        Assert.Equal((true, false), (player.Sees("Solve this"), player.Sees("shot.png")));
    });

    [Fact]
    public void TheAmazonStoreHasItsOwnIdAndPage() => GameRun.Once(StartMode.Engine, _ =>
    {
        PlatformFixture.Configure("AmazonStore");
        // Kept under its own type, because Opened is not part of the interface.
        var plugin = new LinkPlugin();
        (Backend.Device, Backend.DeviceSystem) = (plugin, new Phone(dpi: 420));

        NativeInterface.OpenReviewPage("a.b");
        Assert.Equal("amzn://apps/android?p=a.b", plugin.Opened);
        // The id comes from the secure setting here; Phone's getAdvertisingId gives null and could
        // not supply it.
        Assert.Equal(Backend.DeviceSystem.getSecureSetting("advertising_id"), AndroidExt.AdvertiserIdentifier());
    });

    [Fact]
    public void WithoutACameraAPhotoIsCancelled() => GameRun.Once(StartMode.Engine, player =>
    {
        PlatformFixture.Start();
        // Without a camera this callback must not run; the cancellation shows as a notice and a
        // logged event instead.
        NativeInterface.TakePhoto(10, 10, "me.png", _ => Assert.Fail("A photo was taken."));
        player.Step(2);
        Assert.False(NativeInterface.HasCamera());
        Assert.True(player.Sees("no camera") && player.HasLogged("takePhotoCanceledEvent"));
        Assert.Null(PlatformContext.Instance!.recoverPoint);
    });

    [Fact]
    public void IdsFallBackOnGeneratedOnes() => GameRun.Once(StartMode.Engine, player =>
    {
        Preferences.SetString("DeviceUniqueId", "abc");
        // The expected value is the MD5 digest of "abc", so the stored id is hashed before it is
        // given out.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", NativeInterface.VendorIdentifier());
        Assert.Equal(Profile.UUID, NativeInterface.AdvertiserIdentifier());

        Backend.DeviceSystem = new Phone(dpi: 420);
        // The word "empty" is an ordinary id to NativeInterface, which returns it as it stands,
        // whereas AndroidExt takes it for a missing one and generates an id ending in "_GUID".
        Preferences.SetString("DeviceUniqueId", "empty");
        Assert.Equal("empty", NativeInterface.StaticAdvertiserIdentifier());
        Assert.EndsWith("_GUID", AndroidExt.StaticAdvertiserIdentifier());
        Assert.True(player.HasLogged("AndroidExt.AdvertiserIdentifier fail : AdInfo is null"));

        NativeInterface.impl = new DummyExt();
        Preferences.DeleteKey("DeviceUniqueId");
        // Arguments are evaluated from left to right, so the id is generated and stored before the
        // preference is read. Swapping the two would read the key while it is still deleted.
        Assert.Equal(NativeInterface.StaticAdvertiserIdentifier(), Preferences.GetString("DeviceUniqueId"));
        Assert.EndsWith("_GUID", Preferences.GetString("DeviceUniqueId"));
    });

    [Theory]
    [InlineData(420, false)]
    [InlineData(320, true)]
    public void ATabletMeasuresSixInches(float dpi, bool isTablet) => GameRun.Once(StartMode.Engine, _ =>
    {
        // Phone's 1080 by 1920 pixels have a diagonal of about 2203. At 420 dpi that is 5.2
        // inches, and at 320 dpi 6.9, one on each side of the limit.
        Backend.DeviceSystem = new Phone(dpi);
        Assert.Equal((isTablet, dpi), (NativeInterface.IsTablet(), NativeInterface.ScreenDPI));
    });

    /// <summary>
    /// Gives the camera something to draw, for the snaps and for the picture that is shared.
    /// </summary>
    private static void ShowSky() =>
        new SceneObject("game").With(
            new SceneObject("cam").At(0, 0, -10).With(new Camera()),
            new SceneObject("sky").With(new Sprite("sky", Screen.Width, Screen.Height)),
            new SceneObject("coin").With(new Sprite("icon_coin", 300, 300))).Spawn();

    /// <summary>
    /// Says that permission may be requested, so the caller goes on to ask, and then answers at
    /// once with the value from the constructor.
    /// </summary>
    private sealed class AskingPlugin(int answer) : LocalDevicePlugin, IDevicePlugin
    {
        private INativeInterfaceListener? asker;

        int IDevicePlugin.HasPermission(string permission) => Permission.MayBeRequested;

        /// <summary>
        /// The inner call goes to the inherited setListener, not back to this method, because an
        /// explicit interface member cannot be called by its simple name. The base class therefore
        /// still gets the listener.
        /// </summary>
        void IDevicePlugin.setListener(INativeInterfaceListener listener) => setListener(asker = listener);

        void IDevicePlugin.grantPermission(string permission) => asker?.OnPermissionGranted(answer);
    }

    private sealed class LinkPlugin : LocalDevicePlugin, IDevicePlugin
    {
        public string? Opened { get; private set; }

        /// <summary>
        /// Only notes the address, so a store link can be checked without being opened.
        /// </summary>
        void IDevicePlugin.OpenURL(string url) => Opened = url;
    }

    /// <summary>
    /// A phone with a fixed size in pixels and no advertising id; its inches depend on the dpi
    /// alone.
    /// </summary>
    private sealed class Phone(float dpi) : LocalDeviceSystem, IDeviceSystem
    {
        string? IDeviceSystem.getAdvertisingId() => null;

        DisplayMetrics IDeviceSystem.getMetrics() => new(1080, 1920, dpi, dpi);
    }
}
