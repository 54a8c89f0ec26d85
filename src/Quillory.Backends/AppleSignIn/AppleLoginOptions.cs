/*
 * Combines with the | operator: 1 | 2 = 3 asks for both name and email.
 */
namespace Quillory.Backends;

[Flags]
public enum AppleLoginOptions
{
    None = 0,
    IncludeFullName = 1,
    IncludeEmail = 2,
}
