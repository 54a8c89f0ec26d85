/*
 * Holds a prefix, which is empty until SetPrefix replaces it.
 */
namespace Corvelle;

public static class Profile
{
    public static string Prefix { get; private set; } = "";

    public static void SetPrefix(string prefix) => Prefix = prefix;
}
