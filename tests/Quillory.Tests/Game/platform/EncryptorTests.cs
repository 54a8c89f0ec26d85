/*
 * Holds Encryptor to fixed OpenSSL results, to round trips over many lengths, and to exceptions on
 * broken input. The tests that encipher run with WithKey, which puts the key into the settings;
 * the XOR encoder gets its key as an argument and needs no run. A change of key, IV, padding or
 * encoding shows against the fixed results even where a round trip would still succeed.
 */
using System.Security.Cryptography;
using Corvelle;

namespace Quillory.Tests;

public class EncryptorTests
{
    /// <summary>
    /// Sixteen ASCII characters give the 16 bytes that AES-128 needs. Changing them invalidates
    /// every cipher text in Vectors.
    /// </summary>
    private const string Key = "0123456789abcdef";

    private static readonly RunOptions WithKey =
        new() { Mode = StartMode.Engine, Settings = { [Encryptor.KeySetting] = Key } };

    // Made by "openssl enc -aes-128-cbc -a" with the key's bytes as key and IV. The texts outside ASCII were padded
    // beforehand, by characters and then with zero bytes, and enciphered with -nopad.
    private static readonly (string Plain, string Cipher)[] Vectors =
    [
        ("", "7Uf+4FRcP6fdBw1EuG6Y2Q=="),
        ("fifteen letters", "cA9d3VG/ZNAMQ8HTMaJNcQ=="),
        ("sixteen letters!", "08twMaRjIAYpRQ9JT0lnxk+D5PLz9z4ubBWeLb0SI6o="),
        ("é", "J9N0icgikBrztNUekN8EAtI1Mx5GkcJXQd6/1VP3L4o="),
        ("선물 🎁", "GqJu6zkg3G5njHZtcGkFiHRJ5nr8YyC7vksiOa+LDw0="),
    ];

    [Fact]
    public void TheCipherAgreesWithOpenssl() => GameRun.Once(WithKey, _ =>
    {
        foreach (var (plain, cipher) in Vectors)
        {
            Assert.Equal(cipher, Encryptor.Encrypt(plain));
            Assert.Equal(plain, Encryptor.Decrypt(cipher));
        }

        var pairs = new Dictionary<string, string> { ["protocolVer"] = "1", ["vid"] = "abc" };
        // The cipher text is also escaped for a URL, with lower-case hex digits: "/" becomes %2f
        // and "=" becomes %3d.
        Assert.Equal("fBzVQ7RqMDaSLo31rme20N%2fnL12cvuzc7RBAAnDCkEs%3d", WWWCorvelle.GetParametar(pairs));
        Assert.Equal("", WWWCorvelle.GetParametar(null));
    });

    [Fact]
    public void TextsOfAnyLengthAndScriptSurvive() => GameRun.Once(WithKey, _ =>
    {
        // These take one, two, three and one bytes in UTF-8. The zero character checks that zeros
        // at the end of a text are not stripped as padding.
        foreach (var letter in "aé선\0")
        {
            // 1 to 33 crosses the block edges at 16 and 32.
            foreach (var length in Enumerable.Range(1, 33).Concat([1023, 1024, 1025, 5000]))
            {
                var text = new string(letter, length);
                Assert.Equal(text, Encryptor.Decrypt(Encryptor.Encrypt(text)));
            }
        }
    });

    [Fact]
    public void BrokenInputFailsToTheCaller() => GameRun.Once(WithKey, _ =>
    {
        Assert.Throws<FormatException>(() => Encryptor.Decrypt("not base64!"));
        // Valid Base64, but for three bytes, which is not a whole cipher block.
        Assert.Throws<CryptographicException>(() => Encryptor.Decrypt("YWJj"));
        Assert.Throws<CryptographicException>(() => Encryptor.Decrypt(""));
        // The last character would be the padding count, and "z" is 122, more than the 16
        // characters there are.
        Assert.Throws<CryptographicException>(() => Encryptor.PKCS7_UnPad([.. new string('z', 16)]));
    });

    [Fact]
    public void TheXorEncoderRepeatsItsKey()
    {
        // The key repeats after two characters: 0x61^1 is 0x60, 0x62^2 is 0x60, and 0x63^1 is
        // 0x62.
        Assert.Equal(Convert.ToBase64String([0x60, 0x60, 0x62]), Encryptor.EncodeWithKey("abc", "\u0001\u0002"));
        Assert.Throws<ArgumentException>(() => Encryptor.EncodeWithKey("abc", ""));
    }
}
