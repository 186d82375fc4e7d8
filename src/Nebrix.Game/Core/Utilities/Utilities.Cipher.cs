using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Nebrix.Game;

// The stored form of saves and the request hash. Both are shared with other installs and the backend, to the bit.
public static partial class Utilities
{
    public const string progressFileName = "adoghew3oklj23923";
    public const string ghostFileName = "i9b34Yde67sKgp1";
    public const string slotFileName = "pwe98mkd8hlkGE9EYGiuuen8egib";

    private const int AesBlock = 16;

    public static string encryptKey => BuildSettings.Current.SaveKey;
    public static string keyMD5 => BuildSettings.Current.HashSalt;

    public static string SaveFolder => GetInternalDataPath();
    public static string ProgressFilePath => Path.Combine(SaveFolder, progressFileName + ".bin");

    public static string SlotFilePath(int slot) => Path.Combine(SaveFolder, $"{slotFileName}{slot}.bin");

    /// <param name="suffix">The slot number or level name, and the ghost's type: "3User".</param>
    public static string GhostFilePath(string suffix) => Path.Combine(SaveFolder, $"{ghostFileName}{suffix}.bin");

    /// <summary>The cipher keeps no state, so there is nothing to prepare.</summary>
    public static void StartEncrypt(string pathPersistente) { }

    public static string Encrypt(string toEncrypt)
    {
        using var cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(toEncrypt), PaddingMode.PKCS7));
    }

    /// <exception cref="FormatException">The text is damaged, or was written with another key.</exception>
    public static string Decrypt(string toDecrypt)
    {
        using var cipher = CreateCipher();
        try
        {
            return Encoding.UTF8.GetString(cipher.DecryptEcb(Convert.FromBase64String(toDecrypt), PaddingMode.PKCS7));
        }
        catch (CryptographicException exception)
        {
            throw new FormatException("The text does not decrypt.", exception);
        }
    }

    /// <summary>Reads and decrypts a save file, unless it is larger than a document of its format can make it.</summary>
    /// <exception cref="FormatException">The file is too large, damaged, or was written with another key.</exception>
    public static string ReadSaveFile(string path, XmlLimits limits) =>
        Decrypt(BoundedFile.ReadText(path, EncryptedLength(limits.MaxCharacters)));

    /// <summary>The most that the cipher makes of a text: three bytes a character, a block of padding, and Base64.</summary>
    private static long EncryptedLength(int characters) => ((3L * characters + AesBlock) / 3 + 1) * 4;

    public static string Md5Sum(string? strToEncrypt) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt + keyMD5)));

    /// <summary>A slot's circuit as the league carries it; empty when the slot has no file.</summary>
    public static string getStringXMLSlot(int slotID) =>
        File.Exists(SlotFilePath(slotID))
            ? parseStringLeague(ReadSaveFile(SlotFilePath(slotID), CircuitXml.Limits), true)
            : "";

    /// <param name="b">True turns XML into the league's form, false turns it back.</param>
    public static string parseStringLeague(string data, bool b) => b ? data.Replace('<', '#') : data.Replace('#', '<');

    public static CircuitSlot ParseTrackXML(string text) => CircuitXml.ReadSlot(text);

    public static byte[] GetBytes(string str) => MemoryMarshal.AsBytes(str.AsSpan()).ToArray();

    /// <exception cref="FormatException">The number of bytes is odd.</exception>
    public static string GetString(byte[] bytes) => bytes.Length % sizeof(char) == 0
        ? new string(MemoryMarshal.Cast<byte, char>(bytes))
        : throw new FormatException("A text of two-byte units cannot have an odd length.");

    private static Aes CreateCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(encryptKey);
        return cipher;
    }
}
