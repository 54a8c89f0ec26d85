using System.Security.Cryptography;
using System.Text;
using Corvelle.Diagnostics;

namespace Corvelle;

/// <summary>
/// The text cipher that the control center speaks: AES-128 in CBC mode over a text that is padded by characters,
/// then by zero bytes. Main thread only.
/// </summary>
public static class Encryptor
{
    public const string KeySetting = "channelKey";

    private const int BlockSize = 16;
    private const int READ_BUFFER_SIZE = 1024;

    private static readonly char[] READ_BUFFER = new char[READ_BUFFER_SIZE];

    /// <summary>A channel key of the right length is set.</summary>
    public static bool HasKey => rijnKey.Length == BlockSize;

    private static byte[] rijnKey => field ??= Encoding.UTF8.GetBytes(Settings.GetString(KeySetting));

    private static byte[] rijnIV => rijnKey;

    public static string Encrypt(string s) => Encrypt(s, rijnKey, rijnIV);

    public static string Encrypt(string s, byte[] key, byte[] IV)
    {
        using var aes = Cipher(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(PKCS7_Pad(s)), IV, PaddingMode.Zeros));
    }

    public static string Decrypt(string s) => Decrypt(s, rijnKey, rijnIV);

    public static string Decrypt(string s, byte[] key, byte[] IV)
    {
        using var aes = Cipher(key);
        var bytes = aes.DecryptCbc(Convert.FromBase64String(s), IV, PaddingMode.None);
        using var reader = new StreamReader(new MemoryStream(bytes));
        var text = new StringBuilder();
        while (reader.Read(READ_BUFFER) is var count and > 0)
            text.Append(READ_BUFFER, 0, count);

        // No padding character is zero, so every zero at the end is the cipher's.
        return PKCS7_UnPad(text.ToString().TrimEnd('\0').ToCharArray());
    }

    /// <summary>Pads characters, not bytes: 1 to 16 of them, each with their count as its code.</summary>
    public static char[] PKCS7_Pad(string val)
    {
        var count = BlockSize - val.Length % BlockSize;
        return val.PadRight(val.Length + count, (char)count).ToCharArray();
    }

    public static string PKCS7_UnPad(char[] val)
    {
        Debugger.Assert(val.Length % BlockSize == 0, "");
        if (val is not [.., var count] || count > val.Length)
            throw new CryptographicException("The text is shorter than its padding.");
        return new string(val, 0, val.Length - count);
    }

    /// <summary>Repeating-key XOR of the characters' low bytes, as base64. It obscures and does not protect.</summary>
    public static string EncodeWithKey(string text, string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return Convert.ToBase64String([.. text.Select((character, i) => (byte)(character ^ key[i % key.Length]))]);
    }

    private static Aes Cipher(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
