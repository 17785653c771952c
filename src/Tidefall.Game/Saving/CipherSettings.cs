using System.Text;

namespace Tidefall.Game.Saving;

/// <summary>
/// The salt and IV shared by the save ciphers. They come from the installation settings at start-up and must stay
/// the same for as long as saves written with them should be readable.
/// </summary>
public static class CipherSettings
{
    private static byte[]? _salt;
    private static byte[]? _iv;

    static CipherSettings() => Host.StaticReset.Register(Reset);

    public static bool IsConfigured => _salt != null && _iv != null;

    /// <summary>Sets the 16-character salt and IV texts.</summary>
    public static void Configure(string salt, string iv)
    {
        var saltBytes = Encoding.UTF8.GetBytes(salt);
        var ivBytes = Encoding.UTF8.GetBytes(iv);
        if (saltBytes.Length != 16) throw new ArgumentException("The cipher salt must be 16 bytes of UTF-8.", nameof(salt));
        if (ivBytes.Length != 16) throw new ArgumentException("The cipher IV must be 16 bytes of UTF-8.", nameof(iv));
        _salt = saltBytes;
        _iv = ivBytes;
    }

    internal static byte[] Salt => _salt ?? throw new InvalidOperationException("The save cipher has no salt: the installation settings were not loaded.");

    internal static byte[] Iv => _iv ?? throw new InvalidOperationException("The save cipher has no IV: the installation settings were not loaded.");

    public static void Reset()
    {
        _salt = null;
        _iv = null;
    }
}
