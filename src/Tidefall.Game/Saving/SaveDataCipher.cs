namespace Tidefall.Game.Saving;

/// <summary>Enciphers save files and the legacy records read by the migration. Safe from any thread.</summary>
public static class SaveDataCipher
{
    public static int KeySize => TextCipher.KeySize;

    public static string Encrypt(string text, string password) => TextCipher.Encrypt(text, password);

    public static string EncryptBytes(byte[] bytes, string password) => TextCipher.EncryptBytes(bytes, password);

    public static string Decrypt(string text, string password) => TextCipher.Decrypt(text, password);

    /// <summary>Deciphers Base64 UTF-8 bytes in their own buffer; returns the length of the plain UTF-8 text.</summary>
    internal static int DecryptInPlace(Span<byte> base64, string password) => TextCipher.DecryptInPlace(base64, password);
}
