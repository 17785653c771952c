/*
 * Checks the loader that opens the encrypted archive and hands out entry text by reference name.
 * Most tests pack a small set of files in memory, build a loader over the bytes and look at the
 * text, the logged errors or the exception. Failures of the archive as a whole are reported under
 * data_ref, while a bad entry is reported under its own name. The loader checks JSON syntax and
 * the root type in its constructor, so those tests never ask for an entry.
 */
using Tidefall.Game.Core.Data;

namespace Tidefall.Game.Tests.Core.Data;

public sealed class DataReferencesLoaderTests : IDisposable
{
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The reference name and the file name need not match, as SlotRequirements and EntitiesData
    /// show, so the expected text is read straight from the fixture folder.
    /// </summary>
    [Theory]
    [InlineData(ReferencesNames.SpritesData, "SpritesData.json")]
    [InlineData(ReferencesNames.SlotRequirements, "ItemHolderSlotRequirements.json")]
    [InlineData(ReferencesNames.EntitiesData, "PlacedObjectsData.json")]
    [InlineData(ReferencesNames.GameWorldTimeData, "WorldTimeData.json")]
    public void Lookups_map_names_to_entries(ReferencesNames name, string file)
    {
        var loader = _data.Load();
        Assert.Equal(File.ReadAllText(Path.Combine(DataFixture.FixtureFolder, file)), loader.GetFileText(name));
    }

    [Fact]
    public void Missing_entry_logs_and_gives_null_and_a_folder_entry_is_not_found()
    {
        var files = DataFixture.ContentFiles();
        files.Remove("HelpData.json");
        // The same text stays in the archive under a folder, so the null below shows that an entry
        // is matched by its full name and not by its last part.
        files["sub/Items.json"] = files["Items.json"];
        files.Remove("Items.json");
        var loader = _data.Load(files);

        Assert.Null(loader.GetFileText(ReferencesNames.HelpData));
        Assert.Null(loader.GetFileText(ReferencesNames.Items));
        Assert.Contains("Reference not found in loaded files: HelpData.json", _data.Errors);
    }

    [Fact]
    public void Byte_order_mark_is_dropped()
    {
        // The first three bytes are the UTF-8 byte order mark, so five packed bytes must come back
        // as two characters.
        var bytes = new byte[] { 0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}' };
        var loader = new DataReferencesLoader(DataArchivePacker.Pack([("HelpData.json", bytes)], DataFixture.Password), DataFixture.Password);
        Assert.Equal("{}", loader.GetFileText(ReferencesNames.HelpData));
    }

    [Fact]
    public void Wrong_password_damaged_archive_and_non_json_entry_stop_with_the_archive_name()
    {
        var archive = DataFixture.Pack(DataFixture.ContentFiles());
        var wrong = Assert.Throws<ConfigurationException>(() => new DataReferencesLoader(archive, "Wrong0Password00"));
        var damaged = archive.ToArray();
        // The damage goes into a copy, starts a third of the way in and covers 200 bytes, so the
        // archive must be at least 300 bytes long or Fill itself throws.
        Array.Fill<byte>(damaged, 0x55, damaged.Length / 3, 200);
        var broken = Assert.Throws<ConfigurationException>(() => new DataReferencesLoader(damaged, DataFixture.Password));
        var notJson = Assert.Throws<ConfigurationException>(() =>
            new DataReferencesLoader(DataFixture.Pack(new() { ["Items.json"] = "not json" }), DataFixture.Password));

        Assert.All([wrong, broken], e => Assert.StartsWith("data_ref: ", e.Message));
        Assert.StartsWith("Items.json: syntax error", notJson.Message);
        // Exception messages may end up in logs, so none of the three may contain the password.
        Assert.DoesNotContain(DataFixture.Password, wrong.Message + broken.Message + notJson.Message);
    }

    public static TheoryData<string, string> WrongRoots()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in DataFixture.ContentFiles().Keys)
        {
            // Pairs each content file with four roots that are not objects, so ten files would
            // give forty cases.
            foreach (var root in new[] { "null", "[]", "\"text\"", "" }) cases.Add(file, root);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(WrongRoots))]
    public void Every_file_whose_root_is_not_an_object_stops_start_up_naming_it(string file, string root)
    {
        // The archive holds just the one file, and the loader must reject it without first
        // complaining that the others are absent.
        var archive = DataArchivePacker.Pack([(file, System.Text.Encoding.UTF8.GetBytes(root))], DataFixture.Password);
        var e = Assert.Throws<ConfigurationException>(() => new DataReferencesLoader(archive, DataFixture.Password));
        Assert.Equal(file, e.File);
        Assert.Contains("a JSON object was expected", e.Message);
    }

    /// <summary>
    /// Offsets count from zero in the entry's bytes. In the second case byte 6 is the opening quote
    /// of the value that holds a lone high surrogate, and in the third byte 1 is the opening quote
    /// of the key with a lone low one. The trailing comma in the first case is reported without an
    /// offset in this part of the message.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": [1,]}", "Items.json: syntax error (in the archive data_ref): ")]
    [InlineData("{\"a\": \"\\ud800\"}", "Items.json: syntax error at byte 6 (in the archive data_ref): ")]
    [InlineData("{\"\\udfff\": 1}", "Items.json: syntax error at byte 1 (in the archive data_ref): ")]
    public void A_syntax_error_is_called_one_and_names_the_file(string text, string start)
    {
        var e = Assert.Throws<ConfigurationException>(() =>
            new DataReferencesLoader(DataFixture.Pack(new() { ["Items.json"] = text }), DataFixture.Password));
        Assert.StartsWith(start, e.Message);
    }

    [Fact]
    public void A_syntax_error_quotes_only_an_excerpt_of_a_long_value()
    {
        // The value begins like the literal true and then runs on for 100,000 characters, so
        // quoting it whole would break the upper limit of 400.
        var text = "{\"a\": t" + new string('x', 100_000) + "}";
        var e = Assert.Throws<ConfigurationException>(() =>
            new DataReferencesLoader(DataFixture.Pack(new() { ["Items.json"] = text }), DataFixture.Password));
        Assert.InRange(e.Message.Length, 40, 400);
    }

    [Fact]
    public void Missing_archive_file_names_it()
    {
        var e = Assert.Throws<ConfigurationException>(() => DataReferencesLoader.FromFile(Path.Combine(Path.GetTempPath(), "no-such", "data_ref"), "x"));
        Assert.StartsWith("data_ref: ", e.Message);
    }

    [Fact]
    public void The_content_hash_follows_the_files_not_their_packing()
    {
        var files = DataFixture.ContentFiles();
        var hash = _data.Load(files).ContentHash;
        var reversed = files.Reverse().Select(f => (f.Key, System.Text.Encoding.UTF8.GetBytes(f.Value)));

        Assert.Equal(hash, _data.Load(files).ContentHash);
        Assert.Equal(hash, new DataReferencesLoader(DataArchivePacker.Pack(reversed, DataFixture.Password), DataFixture.Password).ContentHash);
        // A trailing space leaves the JSON value as it was but must change the hash, so the hash
        // follows the text and not the parsed content.
        files["Items.json"] += " ";
        Assert.NotEqual(hash, _data.Load(files).ContentHash);
        files.Remove("Items.json");
        Assert.NotEqual(hash, _data.Load(files).ContentHash);
    }

    [Fact]
    public void Packer_orders_entries_by_name()
    {
        var loader = _data.Load();
        // The count below guards against an order that is right merely because entries were
        // dropped.
        Assert.Equal(loader.EntryNames.Order(StringComparer.Ordinal), loader.EntryNames);
        Assert.Equal(DataArchivePacker.ListFiles(DataFixture.FixtureFolder).Count, loader.EntryNames.Count);
    }
}
