using Corvelle;
using Corvelle.Diagnostics;
using Corvelle.Promotion;

/// <summary>The game's one entry to advertising. It builds the configured units and starts those of its mode.</summary>
public sealed partial class AdManager : Component
{
    public const string Version = "4.0";

    private static IMediationHelper? mediationHelper;
    private static MediationInitTiming mediationInitTiming;
    private static bool isCreated;

    private bool useVideo;
    private bool useInterstitial;
    private bool useBanner;

    public enum AdType
    {
        NONE,
        INTERSTITIAL,
        BANNER,
        VIDEO,
    }

    /// <summary>Until the platform has started, this is a manager without units that quietly refuses all.</summary>
    public static AdManager Instance
    {
        get => field ??= new AdManager();
        private set;
    }

    public static Configuration? Config { get; private set; }

    /// <summary>The game's id at the ad service. The local service asks for none.</summary>
    public string admobID { get; init; } = "";

    public int mode { get; private set; } = AdManagerMode.AsConfigured;

    public bool Running { get; private set; }

    public Video? VideoInst { get; private set; }

    public Banner? BannerInst { get; private set; }

    public Interstitial? InterstitialInst { get; private set; }

    public bool HasDisplayedFullScreen => InterstitialInst is not null || VideoInst is not null;

    /// <summary>The manager comes with the platform, so that no ad is asked for before the consent flow.</summary>
    [LoadHook]
    public static void Register()
    {
        Platform.OnCompleteInitialize += Create;
        Platform.OnEnterFromApplicationPause += OnReturnFromBackground;
    }

    public static void SetMediationHelper(IMediationHelper helper, MediationInitTiming timing)
    {
        Debugger.Assert(
            mediationHelper is null, "Mediation Helper is already setted. Check Multi Mediation is included");
        mediationInitTiming = timing;
        mediationHelper = helper;
    }

    /// <summary>Starts the banner and the interstitial if the mode has them. The video loads from creation.</summary>
    public void Run(int m = AdManagerMode.AsConfigured)
    {
        Debugger.Log("AdManager.Run");
        if (Profile.IsBigMouth)
        {
            Debugger.Log("AdManager.Run - Stop because user is BigMouth.");
            return;
        }

        if (Running)
        {
            Debugger.Log("AdManager.Run Already Running!!");
            return;
        }

        Running = true;
        CheckConfig(nameof(Run));
        SetMode(m);
        if (!useVideo)
            VideoInst?.Destroy();
        if (useBanner)
            RunBannerAds();
        if (useInterstitial && InterstitialInst is not null)
            RunInterstitialAds();
    }

    /// <summary>Ends the banner and the interstitial; the video stays on offer.</summary>
    public void Stop()
    {
        Debugger.Log("AdManager.Stop");
        if (!Running)
        {
            Debugger.LogWarning("AdManager.Stop AdManager is not running..");
            return;
        }

        if (useBanner)
            BannerInst?.Destroy();
        if (useInterstitial)
            InterstitialInst?.Destroy();
        Running = false;
    }

    public void RunVideoAds()
    {
        Debugger.Log("AdManager.RunVideoAds");
        if (VideoInst is { IsLoadable: true })
            VideoInst.Load();
    }

    public void RunInterstitialAds()
    {
        Debugger.Log("AdManager.RunInterstitialAds");
        if (InterstitialInst is { IsLoadable: true })
            InterstitialInst.Load();
    }

    public void SetAdsMuted(bool muted) => mediationHelper?.SetAdsMuted(muted);

    protected override void OnWake()
    {
        Debugger.Log("AdManager.OnWake Start");
        Instance = this;
        isCreated = true;
        Config = Configuration.GetConfig();
        CheckConfig(nameof(OnWake));
        if (Config is null)
            return;

        InitializeMediation(MediationInitTiming.AtCreation);
        Debugger.Log("AdManager.OnWake CreateUnits");
        foreach (var order in Config.order.Where(order => order.MakesUnit))
            CreateUnit(order, Config.bannerSize);
        if (useVideo && VideoInst is not null)
            RunVideoAds();
        Debugger.Log("AdManager.OnWake End");
    }

    protected override void OnFirstFrame() => InitializeMediation(MediationInitTiming.AtFirstFrame);

    private static void Create()
    {
        if (!isCreated)
            new SceneObject(nameof(AdManager)).With(new AdManager()).Keep();
    }

    private static void InitializeMediation(MediationInitTiming now)
    {
        if (mediationInitTiming != now)
            return;
        Debugger.Log($"AdManager.InitializeMediation {now}");
        mediationHelper?.Initialize();
    }

    private static bool CheckConfig(string operation)
    {
        if (Config is null && isCreated)
            Debugger.Assert(false, $"AdManager.{operation} configuration is null");
        return Config is not null;
    }

    private void CreateUnit(Order order, AdSize bannerSize)
    {
        switch (order.adType)
        {
            case AdType.INTERSTITIAL:
                useInterstitial = true;
                InterstitialInst = Interstitial.Create(order.adNetwork, order.primaryKey, order.placementID);
                break;
            case AdType.VIDEO:
                useVideo = true;
                VideoInst = Video.Create(order.adNetwork, order.primaryKey, order.placementID);
                break;
            case AdType.BANNER:
                useBanner = true;
                BannerInst = Banner.Create(order.adNetwork, order.primaryKey, bannerSize);
                break;
        }
    }

    private void SetMode(int m)
    {
        mode = m;
        Debugger.Log($"AdManager.Run - Mode : {m} Ads Type");
        if (m != AdManagerMode.AsConfigured)
        {
            useVideo = (m & AdManagerMode.Video) != 0;
            useInterstitial = (m & AdManagerMode.Interstitial) != 0;
            useBanner = (m & AdManagerMode.Banner) != 0;
        }

        Debugger.Log($"AdManager.Run use Video : {useVideo}, Interstiial : {useInterstitial}, Banner : {useBanner}");
    }
}
