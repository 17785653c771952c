/*
 * Feeds seeded JSON mutations to the readers that run at start-up and checks how each attempt
 * ends. The theory damages one archive file per case: it packs that file with its healthy
 * neighbours and runs the start-up steps, allowing success or a configuration exception that names
 * the file. The fact leaves the archive healthy and damages the stored settings text, where no
 * exception is allowed. The readers write to static state, so the theory resets it before each
 * attempt.
 */
using ICSharpCode.SharpZipLib.Zip;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Settings;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Storage;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Data;

/// <summary>
/// Seeded damage to the small fixture configuration, one file at a time, through the real start-up readers: the
/// archive registry, the asset paths, the settings and the catalogue. Either start-up goes on or it stops with a
/// <see cref="ConfigurationException"/> naming the damaged file; no message copies content whole.
/// </summary>
public sealed class ConfigurationDamageFuzzTests : IDisposable
{
    public const int MutationsPerFile = 60;
    public const int StoredSettingsMutations = 300;

    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();

    public void Dispose()
    {
        _data.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The ordinal sort gives a stable case order, and the seed in the theory is derived from the
    /// same order.
    /// </summary>
    public static TheoryData<string> Files => [.. DataFixture.ContentFiles().Keys.Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_file_stops_start_up_naming_it_or_start_up_goes_on(string file)
    {
        var files = DataFixture.ContentFiles();
        var healthy = files[file];
        // The seed is 2200 plus the file's position in ordinal order, so the third file gets 2202
        // in each run. Adding or removing a fixture file shifts the seeds of the files sorted
        // after it.
        var mutator = new JsonMutator(seed: 2200 + files.Keys.Order(StringComparer.Ordinal).ToList().IndexOf(file));
        for (var i = 0; i < MutationsPerFile; i++)
        {
            // Mutation starts from the healthy text each time, so damage does not pile up from one
            // round to the next.
            var (kind, text) = mutator.Mutate(healthy);
            files[file] = text;
            var what = $"{file} mutation {i} ({kind})";
            StaticReset.ResetAll();
            var messages = new List<string>();
            Log.MessageReceived += (message, _, _) => messages.Add(message);
            try
            {
                StartUp(files);
            }
            catch (ConfigurationException ex)
            {
                // The message joins the logged ones, so the copy check below covers rejections as
                // well as log output.
                Assert.True(ex.File == file, $"{what}: the rejection names {ex.File}: {JsonMutator.Start(ex.Message)}");
                messages.Add(ex.Message);
            }
            catch (Exception ex)
            {
                // A failed assertion in the clause above does not land here, because sibling catch
                // clauses do not guard each other.
                Assert.Fail($"{what}: start-up threw {ex}");
            }
            foreach (var message in messages)
                Assert.False(JsonMutator.CopiesLongText(message), $"{what}: a message copies content: {JsonMutator.Start(message)}");
        }
    }

    [Fact]
    public void Damaged_stored_settings_fall_back_to_the_preset()
    {
        var registry = _data.Load();
        var stored = """{"control_sensitivity":0.7,"graphics_settings":{"preset_type":"High","shadows":2,"draw_distance":0.75,"grass_amount":0.4},"CurrentLanguage":"German","mute_music":true}""";
        var mutator = new JsonMutator(seed: 2250);
        for (var i = 0; i < StoredSettingsMutations; i++)
        {
            var (kind, text) = mutator.Mutate(stored);
            var preferences = new Preferences();
            preferences.SetString(GameSettingsManager.PreferenceKey, text);
            try
            {
                // A ConfigurationException fails this test too, since damaged preferences must
                // never stop start-up.
                _ = new GameSettingsManager(registry, preferences, "en_GB");
            }
            catch (Exception ex)
            {
                Assert.Fail($"stored settings mutation {i} ({kind}): start-up threw {ex}");
            }
            var settings = GameSettingsManager.Settings;
            // NaN fails the two range patterns by itself, so the finite check is needed just for
            // the sensitivity, which has no range here.
            Assert.True(float.IsFinite(settings.ControlSensitivity) && settings.Graphics.DrawDistance is >= 0 and <= 1 && settings.Graphics.GrassAmount is >= 0 and <= 1,
                $"stored settings mutation {i} ({kind}) gave values no setting can take");
        }
    }

    /// <summary>The configuration steps of start-up, in its order.</summary>
    private static void StartUp(Dictionary<string, string> files)
    {
        // The later steps read from this registry, so the archive has to open first.
        var registry = new DataReferencesLoader(Pack(files), DataFixture.Password);
        AssetResourcesManager.LoadPaths(registry);
        // Empty preferences make the settings come from the archive, not from stored values.
        _ = new GameSettingsManager(registry, new Preferences());
        _ = GameDataCatalogue.Load(registry);
    }

    /// <summary>The archive without its ciphers, which cost most of the time here; the reader is the same.</summary>
    private static byte[] Pack(Dictionary<string, string> files)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipOutputStream(output) { IsStreamOwner = false })
        {
            zip.SetLevel(0);
            foreach (var (name, text) in files)
            {
                zip.PutNextEntry(new ZipEntry(name) { IsUnicodeText = true });
                var bytes = System.Text.Encoding.UTF8.GetBytes(text);
                zip.Write(bytes, 0, bytes.Length);
                zip.CloseEntry();
            }
            // Finish writes the central directory, without which the bytes are not a readable
            // archive.
            zip.Finish();
        }
        return output.ToArray();
    }
}
