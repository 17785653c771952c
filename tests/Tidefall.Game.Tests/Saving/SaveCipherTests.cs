/*
 * Checks the two text ciphers, SaveDataCipher and LocalDataCipher, by enciphering and deciphering
 * short strings. The constructor sets one shared salt and initial vector through CipherSettings
 * before each test, and the lengths, the agreement between the classes and the failures all build
 * on it.
 */
using Tidefall.Game.Saving;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Saving;

public sealed class SaveCipherTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public SaveCipherTests() => CipherSettings.Configure("s4lt-Of-16-chars", "iv:sixteen-char!");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// 16 bytes fill one block, and 16 bytes are 24 Base64 characters. 17 bytes need two blocks, 32
    /// bytes or 44 characters.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("0123456789abcdef", 24)]
    [InlineData("0123456789abcdefg", 44)]
    public void Lengths_follow_whole_blocks_without_an_extra_padding_block(string text, int expectedLength)
    {
        var enciphered = SaveDataCipher.Encrypt(text, "Pa55word");
        Assert.Equal(expectedLength, enciphered.Length);
        Assert.Equal(text, SaveDataCipher.Decrypt(enciphered, "Pa55word"));
    }

    [Fact]
    public void Same_text_same_cipher_and_both_classes_agree()
    {
        var a = SaveDataCipher.Encrypt("{\"x\":1} ", "pw");
        Assert.Equal(a, LocalDataCipher.Encrypt("{\"x\":1} ", "pw"));
        Assert.Equal("{\"x\":1} ", LocalDataCipher.Decrypt(a, "pw"));
        // Zero characters at the end do not survive the round trip.
        Assert.Equal("ends", SaveDataCipher.Decrypt(SaveDataCipher.Encrypt("ends\0\0", "pw"), "pw"));
        // A wrong password gives different text here and no exception.
        Assert.NotEqual("{\"x\":1} ", SaveDataCipher.Decrypt(a, "other"));
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAA")] // 3 bytes: not a whole block
    public void Damaged_texts_throw(string text) =>
        Assert.Throws<FormatException>(() => SaveDataCipher.Decrypt(text, "pw"));
}
