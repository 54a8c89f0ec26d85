/*
 * Describes one achievement; the local list picks its texts by progress and Hidden.
 */
namespace Quillory.Backends;

public sealed record AchievementDescription(
    string Id,
    string Title,
    Texture? Icon,
    string AchievedDescription,
    string UnachievedDescription,
    bool Hidden,
    int Points);
