using Tidefall.Host.Storage;

namespace Tidefall.Host.Tests.Storage;

[Collection(EngineCollection.Name)]
public sealed class PreferencesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tidefall-prefs-" + Guid.NewGuid().ToString("N"));

    private string File => Path.Combine(_folder, "preferences.json");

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
        Assert.Equal(7, q.GetInt("name", 7));
        Assert.Equal("x", q.GetString("missing", "x"));
        q.DeleteKey("slot");
        q.Save();
        Assert.False(new Preferences(File).HasKey("slot"));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_preferences_start_empty()
    {
        Directory.CreateDirectory(_folder);
        System.IO.File.WriteAllText(File, "{ broken");
        var p = new Preferences(File);
        Assert.True(p.LoadFailed);
        Assert.False(p.HasKey("anything"));
        Assert.Equal("{ broken", System.IO.File.ReadAllText(File + ".damaged"));
        Tidefall.Host.Logging.Log.Reset();
    }
}
