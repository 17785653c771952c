/*
 * Checks that AtomicFile replaces files whole, clears temporary files left by dead writers, and
 * keeps copies of damaged files. The BeforeReplace hook lets a test fail a write between writing
 * the temporary file and renaming it. The hook is static, so Dispose clears it, and the shared
 * collection keeps this class from running in parallel with others in it.
 */
using Tidefall.Host.Storage;

namespace Tidefall.Host.Tests.Storage;

[Collection(EngineCollection.Name)]
public sealed class AtomicFileTests : IDisposable
{
    /// <summary>
    /// Only a name so far: the tests or AtomicFile create the folder. Each test must end up with
    /// one, or the delete in Dispose throws.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tidefall-atomic-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        AtomicFile.BeforeReplace = null;
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_crash_before_the_rename_keeps_the_old_file_whole()
    {
        var path = Path.Combine(_folder, "save.bds");
        AtomicFile.WriteAllText(path, "old");
        AtomicFile.BeforeReplace = _ => throw new IOException("power cut");
        Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new and longer"));
        Assert.Equal("old", File.ReadAllText(path));
        // The temporary file is removed when the write fails, leaving only the old file.
        Assert.Equal([path], Directory.GetFiles(_folder));

        // With the hook cleared, a failed write must not block the next one.
        AtomicFile.BeforeReplace = null;
        AtomicFile.WriteAllText(path, "new");
        Assert.Equal("new", File.ReadAllText(path));
    }

    [Fact]
    public void Temporary_files_of_a_killed_writer_are_removed_and_others_are_left()
    {
        Directory.CreateDirectory(_folder);
        var guid = Guid.NewGuid().ToString("N");
        // The name holds the target's name, the writer's process id and a unique part. The id
        // decides the file's fate: this one belongs to no running process.
        var stale = Path.Combine(_folder, $".save.bds.{int.MaxValue}.{guid}.tmp");
        var ours = Path.Combine(_folder, $".save.bds.{Environment.ProcessId}.{guid}.tmp");
        var running = Path.Combine(_folder, $".save.bds.1.{guid}.tmp");
        // Ends in .tmp but lacks the process id and unique part, so it isn't taken for a file of
        // this writer.
        var foreign = Path.Combine(_folder, ".notes.tmp");
        var target = Path.Combine(_folder, "save.bds");
        foreach (var f in new[] { stale, ours, running, foreign, target }) File.WriteAllText(f, "x");

        AtomicFile.RemoveStaleTemporaryFiles(_folder);

        // Process 1 always runs; this process has no write under way while it starts its stores.
        Assert.Equal(new[] { running, foreign, target }.Order(), Directory.GetFiles(_folder).Order());
    }

    /// <summary>A damaged file kept aside never replaces an older kept copy, and one found damaged again is kept once.</summary>
    [Fact]
    public void A_damaged_file_is_kept_beside_it_without_replacing_an_older_copy_and_only_once_per_content()
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "index.json");
        File.WriteAllText(path, "first");
        Assert.Equal(path + ".damaged", AtomicFile.KeepDamaged(path, move: false));
        // The content matches the copy already kept, so the same path comes back and no second
        // copy is made.
        Assert.Equal(path + ".damaged", AtomicFile.KeepDamaged(path, move: false));
        File.WriteAllText(path, "second");
        // New content gets the next free number instead of overwriting the first copy. With move
        // set, the damaged file itself is taken away.
        Assert.Equal(path + ".damaged.2", AtomicFile.KeepDamaged(path, move: true));

        Assert.False(File.Exists(path));
        Assert.Equal(("first", "second"), (File.ReadAllText(path + ".damaged"), File.ReadAllText(path + ".damaged.2")));
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
    }
}
