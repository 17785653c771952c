/*
 * Exercises the store that keeps each module as an enciphered .bds file with a length prefix,
 * using real files in the headless host's private folder. The constructor opens that folder, sets
 * the cipher and takes the shared store. Synchronous calls are checked on disk at once, while
 * background writes need the host to run, which Pump does until the module has no pending writes.
 * The tests cover order, dropped writes, interrupted replacement and the reasons given for damaged
 * files.
 */
using System.Text;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;
using Tidefall.Host.Storage;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Saving;

// Sets the host's process-wide file hook, so it runs alone.
[Collection(EngineCollection.Name)]
public sealed class SaveFilesStorageTests : IDisposable
{
    private const string Password = "Pa55word";
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly SaveFilesStorage _store;

    public SaveFilesStorageTests()
    {
        _host.OpenSaveFiles();
        CipherSettings.Configure("s4lt-Of-16-chars", "iv:sixteen-char!");
        _store = SaveFilesStorage.GetInstance();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Fails the test if the writes are still pending when WaitFor gives up. It waits for one
    /// module only, so tests that write to several call it once for each.
    /// </summary>
    private void Pump(string module) => Assert.True(_host.WaitFor(() => !_store.HasPendingWrites(module)));

    [Fact]
    public void A_new_store_removes_the_temporary_files_a_killed_save_left()
    {
        // The stale file has the form of a temporary file: a leading dot, the target's name, a
        // number, a GUID and .tmp. Constructing a second store over the same folder is what
        // removes it.
        var stale = Path.Combine(_store.SaveDirectory, $".WorldData_0.bds.{int.MaxValue}.{Guid.NewGuid():N}.tmp");
        File.WriteAllText(stale, "half a save");
        _ = new SaveFilesStorage(_store.SaveDirectory, _host.Engine.Dispatcher);
        Assert.False(File.Exists(stale));
    }

    [Fact]
    public void A_background_write_reports_when_it_has_landed_and_a_dropped_one_never()
    {
        var landed = new List<string>();
        // The callback reads the file itself, so "first" in the list proves that the data was on
        // disk when the callback ran.
        _store.WriteAsync("m", "first", Password, () => landed.Add(_store.Read("m", Password)));
        // The callback does not run inside WriteAsync; it waits until the host is pumped.
        Assert.Empty(landed);
        Pump("m");
        _store.WriteAsync("m", "second", Password, () => landed.Add("dropped"));
        // Drops the second write before it lands. Its callback stays silent and the file keeps the
        // first text.
        _store.ClearModule("m");
        Pump("m");
        Assert.Equal(["first"], landed);
        Assert.Equal("first", _store.Read("m", Password));
    }

    /// <summary>
    /// Each prefix byte holds seven bits, lowest first, and its top bit says that more follow. 300
    /// is 2 * 128 + 44, so the bytes are 44 + 128 = 0xAC and then 0x02.
    /// </summary>
    [Theory]
    [InlineData(127, new byte[] { 0x7F })]
    [InlineData(128, new byte[] { 0x80, 0x01 })]
    [InlineData(300, new byte[] { 0xAC, 0x02 })]
    public void Files_carry_a_leb128_length_prefix(int length, byte[] prefix)
    {
        var path = Path.Combine(_store.SaveDirectory, "raw.bds");
        _store.WriteFileText(path, new string('a', length));
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(prefix, bytes[..prefix.Length]);
        Assert.Equal(prefix.Length + length, bytes.Length);
        Assert.Equal(length, SaveFilesStorage.ReadFileText("raw", path).Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(100_000)]
    public void Writing_a_json_tree_gives_the_file_of_its_printed_text(int textLength)
    {
        // Each 'ü' takes two bytes in UTF-8, so 100,000 gives 50,000 letters and about 100,000
        // bytes. Halving 5 gives two letters.
        var json = JsonNode.Parse(textLength == 0 ? "{}" : $"{{\"t\":\"{new string('ü', textLength / 2)}\",\"n\":[1,2.5]}}");
        _store.WriteSync("text", json.Print(), Password);
        _store.WriteSync("tree", json, Password);
        // The bytes can be compared because the same text and password give the same cipher text.
        Assert.Equal(File.ReadAllBytes(_store.GetFilePath("text")), File.ReadAllBytes(_store.GetFilePath("tree")));
        Assert.Equal(json.Print(), _store.Read("tree", Password));
    }

    [Fact]
    public void Sync_round_trip_and_missing_modules()
    {
        Assert.Equal(Path.Combine(_host.Paths.PrivateFilesDirectory, "inbox.bds"), _store.GetFilePath("inbox"));
        Assert.Equal("", _store.Read("inbox", Password));
        _store.WriteSync("inbox", "{\"mails\":[\"ü\"]}", Password);
        Assert.True(_store.Exists("inbox"));
        Assert.Equal("{\"mails\":[\"ü\"]}", _store.Read("inbox", Password));
        Assert.Equal("{\"mails\":[\"ü\"]}", _store.ReadUtf8("inbox", Password, b => Encoding.UTF8.GetString(b)));
        _store.Delete("inbox");
        Assert.False(_store.Exists("inbox"));
        // Clearing a module that has no writes must not throw.
        _store.ClearModule("never-written");
    }

    [Fact]
    public void A_crash_between_write_and_rename_keeps_the_old_file()
    {
        _store.WriteSync("WorldData_0", "old save", Password);
        // The hook runs when the new text is written but has not yet replaced the old file.
        AtomicFile.BeforeReplace = _ => throw new IOException("simulated crash");
        try
        {
            Assert.Throws<IOException>(() => _store.WriteSync("WorldData_0", "new save", Password));
        }
        finally
        {
            // The hook is static, so leaving it set would make later writes in other tests fail.
            AtomicFile.BeforeReplace = null;
        }
        Assert.Equal("old save", _store.Read("WorldData_0", Password));
        // The only file left is the save itself, so the failed write also removed its temporary
        // file.
        Assert.Equal([_store.GetFilePath("WorldData_0")], Directory.GetFiles(_store.SaveDirectory));
    }

    [Fact]
    public void Missing_files_read_empty_without_the_cipher()
    {
        // With the cipher settings gone, the read can succeed only if the missing file is noticed
        // before anything is deciphered.
        CipherSettings.Reset();
        Assert.Equal("", _store.Read("WorldData_2", Password));
    }

    [Fact]
    public void Async_writes_of_a_module_land_in_call_order()
    {
        _store.WriteAsync("WorldData_1", "first", Password);
        _store.WriteAsync("WorldData_1", "second", Password);
        _store.WriteAsync("WorldData_2", "other", Password);
        Pump("WorldData_1");
        Pump("WorldData_2");
        Assert.Equal("second", _store.Read("WorldData_1", Password));
        Assert.Equal("other", _store.Read("WorldData_2", Password));
    }

    [Fact]
    public void Clearing_a_module_discards_the_write_under_way()
    {
        _store.WriteAsync("WorldData_0", "stale", Password);
        _store.WriteAsync("WorldData_0", "stale too", Password);
        _store.ClearModule("WorldData_0");
        // The synchronous write follows the clearing at once, so a stale background write that
        // still landed would overwrite "fresh".
        _store.WriteSync("WorldData_0", "fresh", Password);
        Pump("WorldData_0");
        // Extra frames give a late write or callback the chance to show itself.
        _host.Step(3);
        Assert.Equal("fresh", _store.Read("WorldData_0", Password));
    }

    /// <summary>
    /// In order: a prefix that goes on past five bytes; 10 bytes promised and one present; "AAAA",
    /// which decodes to 3 bytes; "!!", which is not Base64; and two bytes after a promised length
    /// of 0.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01 }, "longer than 5 bytes")]
    [InlineData(new byte[] { 0x0A, 0x41 }, "holds 1 of the 10 bytes")]
    [InlineData(new byte[] { 0x04, 0x41, 0x41, 0x41, 0x41 }, "not a whole number of 16-byte blocks")]
    [InlineData(new byte[] { 0x02, 0x21, 0x21 }, "bds:")]
    [InlineData(new byte[] { 0x00, 0x41, 0x41 }, "holds 2 bytes where its prefix promises 0")]
    public void Damaged_files_are_reported_and_left_on_disk(byte[] content, string reason)
    {
        var path = _store.GetFilePath("WorldData_3");
        File.WriteAllBytes(path, content);
        var ex = Assert.Throws<SaveFileCorruptedException>(() => _store.Read("WorldData_3", Password));
        Assert.Contains(reason, ex.Message, StringComparison.Ordinal);
        // The byte reader must give the same message as the text reader, so both report damage
        // alike.
        var bytesError = Assert.Throws<SaveFileCorruptedException>(() => _store.ReadUtf8("WorldData_3", Password, b => b.Length));
        Assert.Equal(ex.Message, bytesError.Message);
        Assert.Equal(content, File.ReadAllBytes(path));

        Exception? asyncError = null;
        string? text = null;
        // In the background the error goes to the second callback and the text callback is not
        // called.
        _store.ReadAsync("WorldData_3", Password, t => text = t, e => asyncError = e);
        Assert.True(_host.WaitFor(() => asyncError != null));
        Assert.Null(text);
    }

    [Fact]
    public void Async_read_calls_back_on_the_main_thread()
    {
        _store.WriteSync("inbox", "hello", Password);
        string? text = null;
        var mainThread = Environment.CurrentManagedThreadId;
        var thread = -1;
        _store.ReadAsync("inbox", Password, t => { text = t; thread = Environment.CurrentManagedThreadId; });
        Assert.True(_host.WaitFor(() => text != null));
        Assert.Equal(("hello", mainThread), (text, thread));

        // A missing module calls back before ReadAsync returns, so no pumping is needed. "unset"
        // tells an empty answer from no call at all.
        var empty = "unset";
        _store.ReadAsync("missing", Password, t => empty = t);
        Assert.Equal("", empty);
    }
}
