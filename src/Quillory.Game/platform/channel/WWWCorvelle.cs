namespace Corvelle;

public static class WWWCorvelle
{
    /// <summary>The pairs as one enciphered query value; empty without pairs or without a channel key.</summary>
    public static string GetParametar(IReadOnlyDictionary<string, string>? dic) =>
        dic is { Count: > 0 } && Encryptor.HasKey
            ? UrlText.Escape(Encryptor.Encrypt(string.Join('&', dic.Select(pair => $"{pair.Key}={pair.Value}"))))
            : "";
}
