/*
 * Checks that Preferences stores typed values in a JSON file and survives files it can't read.
 * Tests write through one instance, call Save, and read with a new instance, so they see what
 * reached the disk and not what is in memory. Damaged files are written directly, and must be kept
 * aside while the store starts empty and stays usable.
 */
using Tidefall.Host.Storage;

namespace Tidefall.Host.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tidefall-prefs-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// This property hides the File class of System.IO, which is why the tests spell that one out
    /// in full.
    /// </summary>
    private string File => Path.Combine(_folder, "preferences.json");

    // A log of this test's own: it reads and resets the messages.
    public PreferencesTests() => StaticReset.ResetAll();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_survive_a_reload_and_kinds_stay_apart()
    {
        var p = new Preferences(File);
        p.SetString("name", "Ada ✓");
        p.SetInt("slot", 3);
        p.SetFloat("volume", 0.25f);
        p.Save();

        var q = new Preferences(File);
        Assert.Equal(("Ada ✓", 3, 0.25f), (q.GetString("name"), q.GetInt("slot"), q.GetFloat("volume")));
        // The key exists but holds a string, so asking for an int gives the fallback.
        Assert.Equal(7, q.GetInt("name", 7));
        Assert.Equal("x", q.GetString("missing", "x"));
        // Deleting must reach the file as well, which takes another Save.
        q.DeleteKey("slot");
        q.Save();
        Assert.False(new Preferences(File).HasKey("slot"));
        // Saving leaves no temporary files behind.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{"a":{"f":1e39}}""")]
    [InlineData("""{"a":{"f":-1e39}}""")]
    [InlineData("""{"a":{"f":"1"}}""")]
    [InlineData("""{"a":{"i":2147483648}}""")]
    [InlineData("""{"a":{"i":1.5}}""")]
    [InlineData("""{"a":{"s":"\ud800"}}""")]
    [InlineData("""{"a":{"x":1}}""")]
    [InlineData("""{"a":5}""")]
    [InlineData("""[1]""")]
    [InlineData("""{"ok":{"i":1}} {}""")]
    public void A_damaged_file_is_kept_aside_and_preferences_start_empty_and_save(string text)
    {
        var messages = new List<string>();
        // Subscribed before loading, because the message is sent while the constructor reads the
        // file.
        Tidefall.Host.Logging.Log.MessageReceived += (message, _, _) => messages.Add(message);
        Directory.CreateDirectory(_folder);
        System.IO.File.WriteAllText(File, text);
        var p = new Preferences(File);
        Assert.True(p.LoadFailed);
        Assert.False(p.HasKey("a"));
        Assert.Equal(text, System.IO.File.ReadAllText(File + ".damaged"));
        Assert.Contains(messages, m => m.StartsWith("preferences.json: preferences unreadable"));

        // The failed load must not stop later saves, and the new file has to load normally.
        p.SetInt("b", 1);
        p.Save();
        Assert.Equal(1, new Preferences(File).GetInt("b"));
        Tidefall.Host.Logging.Log.Reset();
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_reads()
    {
        Directory.CreateDirectory(_folder);
        // EF BB BF is the UTF-8 byte order mark, which some editors put before the text.
        System.IO.File.WriteAllBytes(File, [0xEF, 0xBB, 0xBF, .. "{\"a\":{\"f\":0.5}}"u8]);
        var p = new Preferences(File);
        Assert.False(p.LoadFailed);
        Assert.Equal(0.5f, p.GetFloat("a"));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_float_the_file_cannot_hold_is_refused_and_saving_goes_on(float value)
    {
        var p = new Preferences(File);
        p.SetFloat("a", 0.5f);
        // JSON has no number for infinity or NaN. The call is ignored, so the earlier 0.5 stays
        // and Save still succeeds.
        p.SetFloat("a", value);
        p.Save();
        Assert.Equal(0.5f, new Preferences(File).GetFloat("a"));
        Tidefall.Host.Logging.Log.Reset();
    }
}
