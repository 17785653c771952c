namespace Tidefall.Game.Saving;

/// <summary>Enciphers the local achievement and rating records kept in the preferences; same algorithm as saves.</summary>
public static class LocalDataCipher
{
    public static int KeySize => TextCipher.KeySize;

    public static string Encrypt(string text, string password) => TextCipher.Encrypt(text, password);

    public static string EncryptBytes(byte[] bytes, string password) => TextCipher.EncryptBytes(bytes, password);

    public static string Decrypt(string text, string password) => TextCipher.Decrypt(text, password);
}
