/*
 * Pairs an id with a display name; equality compares both texts.
 */
namespace Quillory.Backends;

public sealed record Participant(string ParticipantId, string DisplayName);
