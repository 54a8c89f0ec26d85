/*
 * Pairs a leaderboard's title with the id under which its best score is kept.
 */
namespace Quillory.Backends;

public sealed record Leaderboard(string Id, string Title);
