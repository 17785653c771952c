/*
 * Checks that AppPaths.Prepare either returns usable folders or refuses with a one-line reason.
 * The refusal cases turn a short label into a path that can't serve as a data folder; the success
 * case looks at what is left on disk. Each test works in its own temporary folder, which Dispose
 * removes.
 */
using Tidefall.Host.Storage;

namespace Tidefall.Host.Tests.Storage;

public sealed class AppPathsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tidefall-paths").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Data folders the game cannot write to are refused before the start, in one line, never with a stack trace.</summary>
    [Theory]
    [InlineData("a file")]
    [InlineData("")]
    [InlineData("/proc/tidefall")]
    [InlineData("a 300-character name")]
    [InlineData("under a file")]
    public void A_data_folder_the_game_cannot_write_to_is_refused_with_the_reason(string kind)
    {
        var file = Path.Combine(_folder, "file");
        File.WriteAllText(file, "");
        // Labels stand for paths that depend on the temporary folder; other values are used as
        // they are. A name of 300 characters passes the usual limit of 255, and a folder can't be
        // made beneath a plain file.
        var dataDirectory = kind switch
        {
            "a file" => file,
            "a 300-character name" => Path.Combine(_folder, new string('d', 300)),
            "under a file" => Path.Combine(file, "data"),
            _ => kind,
        };

        Assert.Null(AppPaths.Prepare(dataDirectory, out var error));
        Assert.StartsWith($"the data folder '{dataDirectory}' cannot be used: ", error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void A_new_data_folder_is_created_with_its_private_files_folder_and_left_without_probe_files()
    {
        var paths = AppPaths.Prepare(Path.Combine(_folder, "new"), out var error)!;
        Assert.Equal("", error);
        Assert.True(Directory.Exists(paths.PrivateFilesDirectory));
        // Checking that the folder is writable may leave nothing behind: the private folder is the
        // only entry, and it is empty.
        Assert.Equal([AppPaths.PrivateFilesFolderName], Directory.EnumerateFileSystemEntries(paths.DataDirectory).Select(Path.GetFileName));
        Assert.Empty(Directory.EnumerateFileSystemEntries(paths.PrivateFilesDirectory));
    }
}
