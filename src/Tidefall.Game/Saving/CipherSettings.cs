using System.Text;
using Tidefall.Host;

namespace Tidefall.Game.Saving;

/// <summary>
/// The salt and IV shared by the save ciphers of one engine. They come from the installation settings at start-up
/// and must stay the same for as long as saves written with them should be readable. The ciphers read them in the
/// engine's flow, which background work started by the game keeps.
/// </summary>
public static class CipherSettings
{
    public static bool IsConfigured => Current is { Salt: not null, Iv: not null };

    /// <summary>Sets the 16-character salt and IV texts.</summary>
    public static void Configure(string salt, string iv)
    {
        var saltBytes = Encoding.UTF8.GetBytes(salt);
        var ivBytes = Encoding.UTF8.GetBytes(iv);
        if (saltBytes.Length != 16) throw new ArgumentException("The cipher salt must be 16 bytes of UTF-8.", nameof(salt));
        if (ivBytes.Length != 16) throw new ArgumentException("The cipher IV must be 16 bytes of UTF-8.", nameof(iv));
        var keys = Current;
        keys.Salt = saltBytes;
        keys.Iv = ivBytes;
    }

    internal static byte[] Salt => Current.Salt ?? throw new InvalidOperationException("The save cipher has no salt: the installation settings were not loaded.");

    internal static byte[] Iv => Current.Iv ?? throw new InvalidOperationException("The save cipher has no IV: the installation settings were not loaded.");

    public static void Reset()
    {
        var keys = Current;
        keys.Salt = null;
        keys.Iv = null;
    }

    private static Keys Current => Engine.Current.State<Keys>();

    private sealed class Keys
    {
        public byte[]? Salt;
        public byte[]? Iv;
    }
}
