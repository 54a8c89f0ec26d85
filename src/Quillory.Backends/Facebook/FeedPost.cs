/*
 * Carries a post from the caller to the feed dialog and, once accepted, into the local feed as
 * JSON.
 */
namespace Quillory.Backends;

public sealed record FeedPost(
    string ToId = "",
    Uri? Link = null,
    string LinkName = "",
    string LinkCaption = "",
    string LinkDescription = "",
    Uri? Picture = null,
    string MediaSource = "");
