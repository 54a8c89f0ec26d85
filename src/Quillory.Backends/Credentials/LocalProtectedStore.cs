/*
 * Holds all texts in one dictionary, which is loaded and decrypted on first access and serves
 * later reads from memory. Each change is made in memory first, then Commit encrypts and rewrites
 * the whole file, so after a failed write the new value still holds for this run. Encrypt and
 * Decrypt must agree on the layout: nonce, tag, ciphertext.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Quillory.Backends;

/// <summary>
/// Texts in one AES-GCM encrypted file. That file and its key are readable by their owner only. Nothing is read or made
/// before it is needed.
/// </summary>
public sealed class LocalProtectedStore(string dataFolder) : IProtectedStore
{
    public const string FileName = "credentials.bin";
    public const string KeyFileName = "credentials.key";

    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    /// <summary>
    /// 12 + 16 = 28 bytes come before the ciphertext, which is as long as the plain text, so 100
    /// bytes of JSON make a file of 128.
    /// </summary>
    private const int HeadSize = NonceSize + TagSize;

    private readonly string path = Path.Combine(dataFolder, FileName);
    private readonly string keyPath = Path.Combine(dataFolder, KeyFileName);

    private Dictionary<string, string> Values => field ??= Load();

    public string? GetString(string key) => Values.GetValueOrDefault(key);

    public bool SetString(string key, string value)
    {
        Values[key] = value;
        return Commit();
    }

    /// <summary>
    /// An absent key counts as success and writes nothing.
    /// </summary>
    public bool DeleteKey(string key) => !Values.Remove(key) || Commit();

    private Dictionary<string, string> Load()
    {
        if (!File.Exists(path))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(Decrypt(File.ReadAllBytes(path))) ?? [];
        }
        catch (Exception exception) when (exception is CryptographicException || exception.IsFileFailure())
        {
            EngineLog.Warning($"The saved sign-ins cannot be read and are forgotten: {exception.Message}");
            return [];
        }
    }

    private bool Commit()
    {
        try
        {
            OwnerOnlyFile.Replace(path, Encrypt(JsonSerializer.SerializeToUtf8Bytes(Values)));
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            EngineLog.Warning($"The sign-in cannot be saved: {exception.Message}");
            return false;
        }
    }

    private byte[] Encrypt(byte[] plain)
    {
        var file = new byte[HeadSize + plain.Length];
        // AES-GCM loses its protection when a nonce repeats under one key, so each write draws a
        // new one.
        RandomNumberGenerator.Fill(file.AsSpan(..NonceSize));
        using var cipher = new AesGcm(ReadOrMakeKey(), TagSize);
        cipher.Encrypt(file.AsSpan(..NonceSize), plain, file.AsSpan(HeadSize..), file.AsSpan(NonceSize..HeadSize));
        return file;
    }

    private byte[] Decrypt(ReadOnlySpan<byte> file)
    {
        // Without this check a shorter file would give a negative array size below. Load catches
        // this exception and starts empty.
        if (file.Length < HeadSize)
            throw new CryptographicException("The file is cut short.");

        var plain = new byte[file.Length - HeadSize];
        using var cipher = new AesGcm(ReadOrMakeKey(), TagSize);
        // Throws when the tag does not match, as for an altered file or a different key; Load then
        // starts empty.
        cipher.Decrypt(file[..NonceSize], file[HeadSize..], file[NonceSize..HeadSize], plain);
        return plain;
    }

    private byte[] ReadOrMakeKey()
    {
        // A missing key, or one that is not 32 bytes long, gives way to a new one, and a file
        // encrypted under the former key can then no longer be read.
        if (File.Exists(keyPath) && File.ReadAllBytes(keyPath) is { Length: KeySize } stored)
            return stored;

        var key = RandomNumberGenerator.GetBytes(KeySize);
        // The key is saved before it is used, so a failure here stops Commit before it replaces
        // the data file.
        OwnerOnlyFile.Replace(keyPath, key);
        return key;
    }
}
