/*
 * Runs the wait between boot and play. Enabling the component starts an endless dot animation, and
 * the first frame starts the consent step, which is handed ProcessPlayLoading as its callback.
 * Only that callback starts the background load of the play scene and fills in the tip, so neither
 * happens before consent calls back.
 */
using TesselModule.CVConsent;

/// <summary>The loading screen: waits for the player's consent, then loads the game and shows a tip.</summary>
public sealed class LoadingHandler : Component
{
    private const string TipKey = "EXPLANATION";
    private const float SecondsPerDot = 0.3f;

    private static readonly string[] Dots = [". ", ". . ", ". . ."];

    private static readonly string[] Tips =
    [
        "Compete with other players in the Vantors League!",
        "Swipe or Tap to swap letter blocks. You can change the input methods in the settings.",
        "Clues are hidden for the final matches. Uncover them using hints!",
        "Clues are very crucial in the game!",
        "Magic Wand reveals a word for a split second. Make sure you don't miss it!",
        "Letter Bulb will reveal a letter.",
        "Defeat word masters from around the world to become the next Quillory!",
        "Complete Spain package to join the Vantors League",
    ];

    public required Label loadingpoint;
    public required Label explanation;

    public void ProcessPlayLoading()
    {
        Director.LogLoadTime("IN");
        EngineScenes.LoadInBackground(LaunchScenes.Play);
        ShowExplanation();
    }

    public void ShowExplanation()
    {
        // Moves on one tip per call and wraps at the end: a stored 7, the last of eight, gives 0.
        // The clamp comes first so that a stored number outside the list still gives a valid
        // index: 50 counts as 7 and gives 0, -3 counts as 0 and gives 1.
        var index = (Math.Clamp(Preferences.GetInt(TipKey), 0, Tips.Length - 1) + 1) % Tips.Length;
        explanation.Text = Tips[index];
        Preferences.SetInt(TipKey, index);
    }

    protected override void OnWake() => EngineLog.Info(nameof(LoadingHandler));

    protected override void OnEnable() => StartRoutine(CoLoadingPoint());

    protected override void OnFirstFrame() => CVConsentHelper.Begin(ProcessPlayLoading);

    private IEnumerator CoLoadingPoint()
    {
        for (var i = 0; ; i = (i + 1) % Dots.Length)
        {
            loadingpoint.Text = Dots[i];
            yield return Wait.Seconds(SecondsPerDot);
        }
    }
}
