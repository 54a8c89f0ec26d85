using System.Security.Cryptography;
using System.Text;

namespace Quillory.Backends;

/// <summary>Who a player says they are. Nobody verifies it.</summary>
public sealed record LocalAccount(string Id, string DisplayName, string Email)
{
    private const int IdLength = 28;

    /// <summary>
    /// An e-mail address names the same account everywhere. A name alone names one of this installation, so that two
    /// strangers called Ann do not share their duels.
    /// </summary>
    public static LocalAccount For(string displayName, string email)
    {
        (displayName, email) = (displayName.Trim(), email.Trim());
        var digest = email.Length > 0
            ? SHA256.HashData(Encoding.UTF8.GetBytes($"email:{email.ToLowerInvariant()}"))
            : LocalTokens.Sign($"name:{displayName.ToLowerInvariant()}");
        return new LocalAccount(Convert.ToHexStringLower(digest)[..IdLength], displayName, email);
    }
}
