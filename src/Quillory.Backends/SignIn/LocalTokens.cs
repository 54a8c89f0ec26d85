using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quillory.Backends;

/// <summary>The local providers' tokens: an account, signed with this installation's secret. None expires.</summary>
public static class LocalTokens
{
    private const string SecretKey = "signin.secret";
    private const int SecretLength = 64;

    private static string Secret
    {
        get
        {
            if (Backend.ProtectedStore.GetString(SecretKey) is not { } secret)
                Backend.ProtectedStore.SetString(SecretKey, secret = NewCode());
            return secret;
        }
    }

    /// <param name="nonce">The SHA-256, in hexadecimal, of a raw nonce that must then come with the token.</param>
    public static string Issue(string provider, LocalAccount account, string? nonce = null) =>
        Seal(Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(new Claims(provider, account, nonce))));

    /// <summary>The account; null unless the token was issued here, by that provider and for that nonce.</summary>
    internal static LocalAccount? Verify(Credential credential)
    {
        var body = credential.Token.Split('.')[0];
        if (!CryptographicOperations.FixedTimeEquals(Bytes(Seal(body)), Bytes(credential.Token)))
            return null;

        var claims = JsonSerializer.Deserialize<Claims>(Base64Url.DecodeFromChars(body))!;
        var nonce = credential.RawNonce is { } raw ? Convert.ToHexStringLower(SHA256.HashData(Bytes(raw))) : null;
        return claims.Provider == credential.Provider && claims.Nonce == nonce ? claims.Account : null;
    }

    internal static string NewCode() => RandomNumberGenerator.GetHexString(SecretLength, lowercase: true);

    internal static byte[] Sign(string text) => HMACSHA256.HashData(Bytes(Secret), Bytes(text));

    private static string Seal(string body) => $"{body}.{Base64Url.EncodeToString(Sign($"token:{body}"))}";

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private sealed record Claims(string Provider, LocalAccount Account, string? Nonce);
}
