/*
 * Runs the consent flows: the terms, the choice on personalised ads and the system's tracking
 * question. Each entry method calls StartFlow, which locks the screen and stores the callback, and
 * then shows a dialog or finds nothing to ask. Either way the flow ends in FinishConsent, which
 * unlocks the screen and hands the callback on. Dialogs are made from templates, kept in fields
 * and reused.
 */
using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselModule.Core;
using TesselModule.KitRoot;
using TesselPlatform.AnalyticsBase;
using TesselPlatform.Core;

namespace TesselModule.CVConsent;

/// <summary>The canvas of the consent dialogs. It makes each on first use, and runs one flow at a time.</summary>
public sealed class CVConsentBehaviour : Component
{
    private const string TemplateName = "CVConsent";

    /// <summary>
    /// The lowest system version on which the tracking question is asked; 14.5 itself qualifies.
    /// </summary>
    private static readonly Version ATTVersion = new(14, 5);

    private static CVConsentBehaviour? _instance;

    /// <summary>
    /// Holds the callback of a single flow, so a caller must wait for one flow to end before
    /// starting the next.
    /// </summary>
    private Action? _callback;
    private CVConsentSetting? _settingInstance;
    private ConsentEU? consentEU;
    private ConsentKR? consentKR;
    private ConsentWorld? consentWorld;
    private ConsentTargetingAds? consentTargetingAds;
    private ATTHelper? attHelper;

    public static CVConsentBehaviour Instance
    {
        get
        {
            // The pattern fails for null and for a destroyed component, so both lead to a new
            // search. A template is instantiated only when the scene has no such component.
            if (_instance is not { IsDestroyed: false })
                _instance = World.Find<CVConsentBehaviour>() ?? Make(TemplateName).Keep().Require<CVConsentBehaviour>();
            _instance.LoadSetting();
            return _instance;
        }
    }

    public CanvasScaler Scaler { get; private set; } = FitScreen();

    internal static bool IsLandscape => Screen.Orientation.ToString().Contains("Land");

    [Template(TemplateName)]
    public static SceneObject Build() => new SceneObject(TemplateName).With(new CVConsentBehaviour());

    /// <summary>
    /// The order of the tests decides the dialog. Agreed terms end the flow at once, and a locale
    /// such as ko-KR gets the Korean dialog even where consent to targeted ads is needed.
    /// </summary>
    public void Begin(Action? callback)
    {
        StartFlow(callback);
        // Completes the template name: LandscapeLeft gives ConsentKR_Landscape. The world dialog
        // has one template for all orientations.
        var turned = IsLandscape ? "Landscape" : Screen.Orientation.ToString();
        if (Platform.IsTOSAgreed)
            FinishConsent();
        else if (NativeInterface.GetCurrentLocaleID().Contains("KR"))
            Ask(consentKR ??= Create<ConsentKR>("ConsentKR_" + turned));
        else if (Platform.IsNeedTargetingAdsAgree())
            Ask(consentEU ??= Create<ConsentEU>("ConsentEU_" + turned));
        else
            Ask(consentWorld ??= Create<ConsentWorld>("ConsentWorld"));
    }

    public void ShowOptOutAdsSetting(Action? callback)
    {
        StartFlow(callback);
        var dialog = consentTargetingAds ??= Create<ConsentTargetingAds>("ConsentTargetingAds");
        dialog.OnDidClickSave = () => Close(dialog);
        dialog.Show();
    }

    public void BeginATT(Action? callback)
    {
        StartFlow(callback);
        if (CanShowATT())
        {
            ShowATT();
            return;
        }

        Debugger.Log("ATT.BeginATT::Could not use ATT");
        FinishConsent();
    }

    /// <summary>
    /// Reads the orientation again whenever the component is enabled; the initial value serves
    /// until then.
    /// </summary>
    protected override void OnEnable() => Scaler = FitScreen();

    /// <summary>
    /// A layout of 720 by 1280 gives a reference size of 1280 by 720 in LandscapeLeft.
    /// </summary>
    private static CanvasScaler FitScreen() =>
        new(
            Screen.Orientation == ScreenOrientation.LandscapeLeft
                ? new Vector2(Screen.LayoutHeight, Screen.LayoutWidth)
                : new Vector2(Screen.LayoutWidth, Screen.LayoutHeight),
            MatchWidthOrHeight: 1);

    private static SceneObject Make(string template, SceneObject? parent = null) =>
        Template.Find(template)?.Instantiate(parent) ?? throw new InvalidOperationException($"{template} is missing.");

    private static bool CanShowATT()
    {
        if (!ApplicationUtil.IsRuntimeIOS)
            return false;

        var version = Backend.Tracking.SystemVersion;
        Debugger.Log($"ATT.Begin : CanShowATT:: currentiOSVersion: {version}, ATTVersion: {ATTVersion}");
        if (version < ATTVersion)
            return false;

        // The status is only logged. A question answered earlier still goes through ShowATT.
        Debugger.Log($"ATT.Begin : Current authorization status: {Backend.Tracking.Status}");
        return true;
    }

    private CVConsentSetting LoadSetting()
    {
        if (_settingInstance is null)
        {
            // Without the asset the texts stay empty and the assertion below reports it. The
            // result is kept, so later calls load nothing.
            _settingInstance = Resources.Load<CVConsentSetting>(App.CompanyName) ?? new CVConsentSetting();
            Debugger.Assert(_settingInstance.DidFillEverything(), "CVConsent : Fill everything!");
        }

        return _settingInstance;
    }

    private T Create<T>(string template) where T : ConsentDialog
    {
        var dialog = Make(template, Object).Require<T>();
        // Must run once for each dialog, because filling a label uses its current text as the
        // format and then replaces it. The callers ensure this by creating a dialog only when its
        // field is null.
        dialog.Initialize(LoadSetting());
        return dialog;
    }

    private void StartFlow(Action? callback)
    {
        ScreenLock.Lock();
        _callback = callback;
    }

    private void Ask(TermsDialog dialog)
    {
        // Assigned rather than added, so a reused dialog does not end the flow twice.
        dialog.OnDidClickStartPlaying = () => Close(dialog);
        dialog.Show();
    }

    private void Close(ConsentDialog dialog)
    {
        dialog.Object.SetActive(false);
        FinishConsent();
    }

    private void ShowATT()
    {
        attHelper ??= Make("ATTHelper", Object).Require<ATTHelper>();
        // Removing a handler that is not there does nothing, so this leaves exactly one
        // subscription. It has to be in place before Begin, which may send the request
        // immediately.
        Backend.Tracking.AuthorizationRequestDone -= OnAuthorizationRequestDone;
        Backend.Tracking.AuthorizationRequestDone += OnAuthorizationRequestDone;
        attHelper.Begin();
    }

    private void OnAuthorizationRequestDone(AuthorizationStatus status)
    {
        Backend.Tracking.AuthorizationRequestDone -= OnAuthorizationRequestDone;
        AnalyticsHelper.LogEvent("att_agree", status.ToString().ToLowerInvariant());
        FinishConsent();
    }

    private void FinishConsent()
    {
        // The screen is unlocked before the callback is handed over, so a flow started from the
        // callback takes a new lock.
        ScreenLock.Unlock();
        TaskManager.ExecuteOnMainThread(_callback);
        _callback = null;
    }
}
