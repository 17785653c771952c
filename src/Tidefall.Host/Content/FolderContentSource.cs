namespace Tidefall.Host.Content;

/// <summary>Content read from a folder on disk (the shipped content folder).</summary>
public sealed class FolderContentSource(string root) : IContentSource
{
    /// <summary>The content folder, as a full path.</summary>
    public string Root { get; } = Path.GetFullPath(root);

    /// <inheritdoc/>
    public bool Exists(string path) => File.Exists(Resolve(path));

    /// <inheritdoc/>
    public string ReadText(string path) => File.ReadAllText(Resolve(path));

    /// <inheritdoc/>
    public byte[] ReadBytes(string path) => File.ReadAllBytes(Resolve(path));

    /// <inheritdoc/>
    public IReadOnlyList<string> List(string folder, string extension)
    {
        var dir = Resolve(folder);
        if (!Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, "*" + extension, SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <inheritdoc/>
    public string Describe(string path) => path;

    /// <summary>Maps a relative content path into the root; paths that climb out of it are refused.</summary>
    private string Resolve(string path)
    {
        var full = Path.GetFullPath(Path.Combine(Root, path));
        if (full != Root && !full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"Content path '{path}' leaves the content folder.", nameof(path));
        return full;
    }
}
