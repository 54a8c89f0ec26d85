/*
 * Keeps the configured achievements and leaderboards of a scene and drives sign-in through
 * Backend.GameService. On waking, the component publishes itself as Instance and then signs in
 * silently if the last attempt succeeded; Authenticate is the path for a sign-in that is not
 * silent. Both paths end in Remember, which stores the outcome that decides the next start. The
 * configured arrays are turned into service objects once, on first use, and the lookups and
 * service screens share those lists.
 */
using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.Core;

/// <summary>Holds a scene's achievements and leaderboards, and signs the player in to the game service.</summary>
public sealed partial class SocialPlatformContext : Component
{
    private const string AutoAuthKey = "AutoSocialAuth";
    private const string RecoverPoint = "social";

    /// <summary>
    /// Built on first request and then reused, so the lists keep the entries as they were at that
    /// moment.
    /// </summary>
    private List<Leaderboard>? _leaderboards;
    private List<AchievementDescription>? _achievements;

    public static SocialPlatformContext? Instance { get; private set; }

    /// <summary>The last sign-in succeeded, so the next start signs in by itself.</summary>
    public static bool AutoSocialAuth
    {
        get => Preferences.GetInt(AutoAuthKey) == 1;
        set => PrefsUtil.SetBool(AutoAuthKey, value);
    }

    /// <summary>
    /// The comparison with true makes a missing service count as signed out.
    /// </summary>
    public static bool Authenticated => Backend.GameService?.IsAuthenticated == true;

    public PlatformID platform { get; init; } = PlatformID.Mock;

    public bool GpgsEnableSavedGames { get; init; }

    public bool GpgsRequireGooglePlus { get; init; }

    public SeAchievementDescription[] achievements { get; init; } = [];

    public SeLeaderboard[] leaderboards { get; init; } = [];

    public void Activate()
    {
        Debugger.Assert(platform == PlatformID.Mock, $"SocialPlatformContext.Activate call for {platform}");
        Debugger.Assert(Backend.GameService is not null, "SocialPlatformContext.Activate : Social.Active is null");
        // A silent attempt that fails clears the flag through Remember, so later starts stay
        // signed out until Authenticate succeeds.
        if (AutoSocialAuth)
            Backend.GameService?.Authenticate(silent: true, success => Remember("Authenticate on Activate", success));
    }

    public void Authenticate(Action<bool>? callback)
    {
        if (Visit() is { } service)
            service.Authenticate(silent: false, Answer);
        else
            Answer(false);

        // Shared by both branches, so a missing service is remembered and reported to the caller
        // just like a refused sign-in.
        void Answer(bool success)
        {
            Remember("Authenticate", success);
            Platform.SafeCallback(callback, success);
        }
    }

    /// <summary>Ends the automatic sign-in. The service itself stays signed in.</summary>
    public void UnAuthenticate() => AutoSocialAuth = false;

    public void ShowAchievementsUI() => Visit()?.ShowAchievementsUI(GetAchievementDescription());

    public void ShowLeaderboardUI() => Visit()?.ShowLeaderboardUI(GetLeaderboards());

    public IReadOnlyList<AchievementDescription> GetAchievementDescription() =>
        _achievements ??= [.. achievements.Select(achievement => achievement.Create())];

    public AchievementDescription? GetAchievementDescription(string id) =>
        GetAchievementDescription().FirstOrDefault(achievement => achievement.Id == id);

    public IReadOnlyList<Leaderboard> GetLeaderboards() =>
        _leaderboards ??= [.. leaderboards.Select(board => board.Create())];

    public Leaderboard? GetBoardByID(string lbid) => GetLeaderboards().FirstOrDefault(board => board.Id == lbid);

    /// <summary>An unknown id gives the first board's index.</summary>
    public int GetBoardIndexByID(string lbid) =>
        GetLeaderboards().Index().FirstOrDefault(entry => entry.Item.Id == lbid).Index;

    /// <summary>
    /// An index outside the list, negative ones included, gives null instead of throwing.
    /// </summary>
    public Leaderboard? GetBoardByIndex(int index) => GetLeaderboards().ElementAtOrDefault(index);

    public string? GetSocialKey(string key) => ToGooglePlayGamesKey(key);

    /// <summary>
    /// Achievements are searched first, so an id used by both kinds gives the achievement's key;
    /// null means that neither has the id.
    /// </summary>
    public string? ToGooglePlayGamesKey(string ID) =>
        Array.Find(achievements, achievement => achievement.id == ID)?.googleKey
        ?? Array.Find(leaderboards, board => board.id == ID)?.googleKey;

    public string? ToGooglePlayGamesID(string key) =>
        Array.Find(achievements, achievement => achievement.googleKey == key)?.id
        ?? Array.Find(leaderboards, board => board.googleKey == key)?.id;

    /// <summary>Does nothing: no stored value of this module depends on the version.</summary>
    public void OnAppVersionChanged(string[] parms)
    {
    }

    protected override void OnWake()
    {
        Debugger.Log("SocialPlatformContext created");
        // Set before Activate, so that Instance is already in place for whatever the sign-in sets
        // off.
        Instance = this;
        Activate();
    }

    /// <summary>
    /// Sets the recover point before the caller opens a sign-in or a service screen. Without a
    /// service it sets none and returns null, which makes the two Show methods do nothing.
    /// </summary>
    private static IGameService? Visit()
    {
        if (Backend.GameService is not null)
            Platform.SetRecoverPoint(RecoverPoint);
        return Backend.GameService;
    }

    private static void Remember(string step, bool success)
    {
        Debugger.Log($"SocialPlatformContext.{step} : {success}");
        AutoSocialAuth = success;
    }
}
