using System.Buffers;
using System.Buffers.Text;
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
        var buffer = new byte[EncipheredLength(bytes.Length)];
        bytes.CopyTo(buffer);
        return Encoding.ASCII.GetString(buffer, 0, EncryptInPlace(buffer, bytes.Length, password));
    }

    /// <summary>The Base64 length of <paramref name="plainLength"/> bytes once padded to whole blocks and enciphered.</summary>
    public static int EncipheredLength(int plainLength) => Base64.GetMaxEncodedToUtf8Length((plainLength + 15) / 16 * 16);

    /// <summary>
    /// Enciphers the first <paramref name="length"/> bytes of <paramref name="buffer"/> and writes their Base64 text
    /// over them, so a large save needs no copies; the buffer holds <see cref="EncipheredLength"/> bytes at least.
    /// Returns the length of the Base64 text.
    /// </summary>
    public static int EncryptInPlace(Span<byte> buffer, int length, string password)
    {
        var padded = (length + 15) / 16 * 16;
        if (padded == 0) return 0;
        var data = buffer[..padded];
        data[length..].Clear();
        using (var aes = CreateAes(password)) aes.EncryptCbc(data, CipherSettings.Iv, data, PaddingMode.None);
        Base64.EncodeToUtf8InPlace(buffer, padded, out var written);
        return written;
    }

    public static string Encrypt(string text, string password) => EncryptBytes(Encoding.UTF8.GetBytes(text), password);

    /// <summary>Deciphers; a text that is not Base64 or not whole 16-byte blocks throws <see cref="FormatException"/>.</summary>
    public static string Decrypt(string text, string password)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        return Encoding.UTF8.GetString(bytes, 0, DecryptInPlace(bytes, password));
    }

    /// <summary>
    /// Deciphers Base64 text held as UTF-8 bytes within the same buffer, so a large save needs no copies; returns
    /// the length of the plain UTF-8 text, the zero padding cut off. Throws <see cref="FormatException"/> as <see cref="Decrypt"/>.
    /// </summary>
    public static int DecryptInPlace(Span<byte> base64, string password)
    {
        if (Base64.DecodeFromUtf8InPlace(base64, out var length) != OperationStatus.Done)
            throw new FormatException("The enciphered text is not valid Base64.");
        if (length % 16 != 0) throw new FormatException($"Enciphered length {length} is not a whole number of 16-byte blocks.");
        if (length == 0) return 0;
        var data = base64[..length];
        using var aes = CreateAes(password);
        aes.DecryptCbc(data, CipherSettings.Iv, data, PaddingMode.None);
        return data.TrimEnd((byte)0).Length;
    }

    private static Aes CreateAes(string password)
    {
        var aes = Aes.Create();
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), CipherSettings.Salt, Iterations, HashAlgorithmName.SHA1, KeySize / 8);
        return aes;
    }
}
