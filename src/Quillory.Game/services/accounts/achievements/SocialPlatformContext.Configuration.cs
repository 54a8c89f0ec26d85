/*
 * Describes the achievements and leaderboards set up for a scene, whose Create methods build the
 * objects that SocialPlatformContext hands to the game service.
 */
using Quillory.Backends;

public sealed partial class SocialPlatformContext
{
    /// <summary>The service that a build is made for.</summary>
    public enum PlatformID
    {
        Prefs,
        AppleGameCenter,
        Facebook,
        AmazonGameCircle,
        GooglePlayGames,
        Mock,
    }

    public sealed record SeAchievementDescription(
        string id,
        string title = "",
        string unAchievedDesc = "",
        string achievedDesc = "",
        bool hidden = false,
        int points = 0,
        Texture? icon = null,
        string googleKey = "")
    {
        /// <summary>
        /// The achieved text comes before the unachieved one here, the reverse of the record's own
        /// order; both are strings, so a swap would still compile.
        /// </summary>
        public AchievementDescription Create() => new(id, title, icon, achievedDesc, unAchievedDesc, hidden, points);
    }

    public sealed record SeLeaderboard(
        string id,
        Texture? icon = null,
        string title = "",
        string scoreSuffix_single = "",
        string scoreSuffix_plural = "",
        string googleKey = "")
    {
        public Leaderboard Create() => new(id, title);
    }
}
