namespace Tidefall.Game.Saving;

/// <summary>
/// Enciphers save files and the legacy records read by the migration. Safe from any thread in an engine's flow (the
/// game's background work is): the cipher settings are the engine's.
/// </summary>
public static class SaveDataCipher
{
    public static int KeySize => TextCipher.KeySize;

    public static string Encrypt(string text, string password) => TextCipher.Encrypt(text, password);

    public static string EncryptBytes(byte[] bytes, string password) => TextCipher.EncryptBytes(bytes, password);

    public static string Decrypt(string text, string password) => TextCipher.Decrypt(text, password);

    /// <summary>The Base64 length of <paramref name="plainLength"/> bytes once enciphered.</summary>
    internal static int EncipheredLength(int plainLength) => TextCipher.EncipheredLength(plainLength);

    /// <summary>Enciphers the first bytes of the buffer and writes their Base64 text over them; returns its length.</summary>
    internal static int EncryptInPlace(Span<byte> buffer, int length, string password) => TextCipher.EncryptInPlace(buffer, length, password);

    /// <summary>Deciphers Base64 UTF-8 bytes in their own buffer; returns the length of the plain UTF-8 text.</summary>
    internal static int DecryptInPlace(Span<byte> base64, string password) => TextCipher.DecryptInPlace(base64, password);
}
