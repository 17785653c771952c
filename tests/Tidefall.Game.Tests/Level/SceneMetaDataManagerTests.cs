/*
 * Checks the id counters stored next to a scene file and the command that writes ids into placed
 * objects. Tests work on files in the host's data directory. Counters change in memory first and
 * reach the disk on a host step, so a test steps the host before it looks at the file.
 */
using System.Text;
using Tidefall.Game.Level;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Level;

public sealed class SceneMetaDataManagerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    private string SceneFile => Path.Combine(_host.DataDirectory, "Island.json");

    private string MetaFile => Path.Combine(_host.DataDirectory, "Island_meta.dt");

    [Fact]
    public void Counters_run_per_prefix_and_are_written_once_at_the_next_frame()
    {
        var m = SceneMetaDataManager.GetInstance(SceneFile);
        Assert.Equal(MetaFile, m.MetaFilePath);
        Assert.Equal(["crate@1", "crate@2", "lamp@1"], new[] { m.NextUniqueId("crate"), m.NextUniqueId("crate"), m.NextUniqueId("lamp") });
        Assert.False(File.Exists(MetaFile));
        _host.Step();
        Assert.False(m.IsDirty);

        // The file is the JSON text as one length-prefixed string.
        using var reader = new BinaryReader(File.OpenRead(MetaFile), Encoding.UTF8);
        // The stored number is the last one handed out, not the next: two crates leave 2.
        Assert.Equal("""{"unique_ids":{"crate":2,"lamp":1}}""", reader.ReadString());
        // Closed by hand because the using declaration would hold the file open to the end of the
        // method, while it is needed again below.
        reader.Dispose();

        // Destroying the manager and stepping drops its memory, so the id below can only continue
        // from the file: 2 leads to crate@3.
        _host.Engine.Objects.Find("SceneMetaDataManager")!.Destroy();
        _host.Step();
        Assert.Equal("crate@3", SceneMetaDataManager.GetInstance(SceneFile).NextUniqueId("crate"));
    }

    [Fact]
    public void An_unreadable_counter_file_is_kept_and_hands_out_no_ids()
    {
        // Both bytes have the high bit set, which in a length prefix means that more follow, so
        // the file ends inside its own prefix.
        File.WriteAllBytes(MetaFile, [0xFF, 0xFF]);
        var m = SceneMetaDataManager.GetInstance(SceneFile);
        Assert.True(m.IsUnreadable);
        Assert.Throws<InvalidOperationException>(() => m.NextUniqueId("crate"));
        _host.Step();
        // Overwriting the file would restart the counters and could repeat ids already in use, so
        // its bytes must stay as they were.
        Assert.Equal([0xFF, 0xFF], File.ReadAllBytes(MetaFile));
    }

    [Fact]
    public void The_command_gives_ids_to_placed_objects_without_one()
    {
        File.WriteAllText(SceneFile, """
            { "terrain": { "seed": 1 }, "objects": [
              { "template": "props/crate", "position": [1, 0, 0] },
              { "template": "props/crate", "id": "kept@9" },
              { "name": "Plain" },
              { "template": "lights/lamp" } ] }
            """);
        // The prefix is the last part of the template path. An object without a template gets no
        // id, and the existing kept@9 does not move the crate counter.
        Assert.Equal(["crate@1", "lamp@1"], SceneIdAssigner.AssignIds(SceneFile));
        var text = File.ReadAllText(SceneFile);
        Assert.Contains("\"id\": \"crate@1\"", text, StringComparison.Ordinal);
        Assert.Contains("\"id\": \"kept@9\"", text, StringComparison.Ordinal);
        // A second run finds an id on all templated objects and so assigns nothing.
        Assert.Empty(SceneIdAssigner.AssignIds(SceneFile));
        Assert.True(File.Exists(MetaFile));
    }
}
