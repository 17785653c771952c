using Tidefall.Host.Storage;

namespace Tidefall.Host.Tests.Storage;

[Collection(EngineCollection.Name)]
public sealed class AtomicFileTests : IDisposable
{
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
        Assert.Equal([path], Directory.GetFiles(_folder));

        AtomicFile.BeforeReplace = null;
        AtomicFile.WriteAllText(path, "new");
        Assert.Equal("new", File.ReadAllText(path));
    }
}
