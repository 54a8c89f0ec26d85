/*
 * Holds a person's name; LocalAppleAuthManager fills only Nickname, from the display name.
 */
namespace Quillory.Backends;

public sealed record PersonName(string Nickname, string GivenName = "", string FamilyName = "");
