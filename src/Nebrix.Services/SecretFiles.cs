/*
 * Keeps each secret in its own AES-GCM file, laid out as 32 bytes of salt, 12 of nonce, 16 of tag
 * and then the encrypted text. Write and Read find these parts through the same helpers, so a
 * change to the layout makes existing files unreadable. Disk and decryption errors are logged in
 * Attempt, and Read then returns an empty string, as it does for a missing secret.
 */
using System.Security.Cryptography;
using System.Text;

namespace Nebrix.Services;

/// <summary>Protected storage on a desktop: each secret is an encrypted file that only its owner can read.</summary>
internal sealed class SecretFiles(World world) : ISecrets
{
    private const int SaltLength = 32, NonceLength = 12, TagLength = 16;
    private const int HeadLength = SaltLength + NonceLength + TagLength;

    public string Read(string name)
    {
        var secret = "";
        Attempt(name, path =>
        {
            // A shorter file has no room for the head, and slicing it would throw an exception
            // that Attempt does not catch. Exactly 60 bytes hold an empty secret.
            if (!File.Exists(path) || File.ReadAllBytes(path) is not { Length: >= HeadLength } file) return;
            var plain = new byte[file.Length - HeadLength];
            using var cipher = CipherOf(file);
            cipher.Decrypt(NonceOf(file), file.AsSpan(HeadLength), TagOf(file), plain);
            secret = Encoding.UTF8.GetString(plain);
        });
        return secret;
    }

    public void Write(string name, string secret) => Attempt(name, path =>
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        // The random bytes supply a fresh salt and nonce for each write; Encrypt overwrites the
        // rest.
        var file = RandomNumberGenerator.GetBytes(HeadLength + plain.Length);
        using var cipher = CipherOf(file);
        cipher.Encrypt(NonceOf(file), plain, file.AsSpan(HeadLength), TagOf(file));
        AtomicFile.WriteBytes(path, file, ownerOnly: true);
    });

    public void Delete(string name) => Attempt(name, path =>
    {
        if (File.Exists(path)) File.Delete(path);
    });

    private static Span<byte> NonceOf(byte[] file) => file.AsSpan(SaltLength, NonceLength);

    private static Span<byte> TagOf(byte[] file) => file.AsSpan(SaltLength + NonceLength, TagLength);

    /// <summary>
    /// The key depends on the file's salt and the build's SaveKey, so files written under another
    /// SaveKey no longer decrypt.
    /// </summary>
    private static AesGcm CipherOf(byte[] file) =>
        new(HMACSHA256.HashData(file[..SaltLength], Encoding.UTF8.GetBytes(BuildSettings.Current.SaveKey)), TagLength);

    private void Attempt(string name, Action<string> useFile)
    {
        try
        {
            useFile(Path.Combine(DeviceServices.FolderOf(world), name + ".secret"));
        }
        catch (Exception exception) when (exception is CryptographicException || AtomicFile.IsDiskError(exception))
        {
            world.Log.Error($"The protected storage failed: {exception.Message}");
        }
    }
}
