using System.Security.Cryptography;
using System.Text;

namespace Tidefall.Game.Saving;

/// <summary>
/// The one text cipher of the game: AES-128-CBC with a PBKDF2-SHA1 key (1000 iterations), zero padding and Base64.
/// The fixed IV makes equal texts encipher equally, which keeps files comparable; it deters casual editing only.
/// </summary>
internal static class TextCipher
{
    public const int KeySize = 128;
    private const int Iterations = 1000;

    public static string EncryptBytes(ReadOnlySpan<byte> bytes, string password)
    {
        var padded = new byte[(bytes.Length + 15) / 16 * 16];
        bytes.CopyTo(padded);
        if (padded.Length == 0) return "";
        using var aes = CreateAes(password);
        var cipher = aes.EncryptCbc(padded, CipherSettings.Iv, PaddingMode.None);
        return Convert.ToBase64String(cipher);
    }

    public static string Encrypt(string text, string password) => EncryptBytes(Encoding.UTF8.GetBytes(text), password);

    /// <summary>Deciphers; a text that is not Base64 or not whole 16-byte blocks throws <see cref="FormatException"/>.</summary>
    public static string Decrypt(string text, string password)
    {
        var cipher = Convert.FromBase64String(text);
        if (cipher.Length % 16 != 0) throw new FormatException($"Enciphered length {cipher.Length} is not a whole number of 16-byte blocks.");
        if (cipher.Length == 0) return "";
        using var aes = CreateAes(password);
        var plain = aes.DecryptCbc(cipher, CipherSettings.Iv, PaddingMode.None);
        return Encoding.UTF8.GetString(plain).TrimEnd('\0');
    }

    private static Aes CreateAes(string password)
    {
        var aes = Aes.Create();
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), CipherSettings.Salt, Iterations, HashAlgorithmName.SHA1, KeySize / 8);
        return aes;
    }
}
