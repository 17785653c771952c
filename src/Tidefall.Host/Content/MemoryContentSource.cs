using System.Text;

namespace Tidefall.Host.Content;

/// <summary>Content held in memory, for tests that author a scene or template inline.</summary>
public sealed class MemoryContentSource : IContentSource
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces a file.</summary>
    public MemoryContentSource Add(string path, string text)
    {
        _files[path] = Encoding.UTF8.GetBytes(text);
        return this;
    }

    /// <summary>Adds or replaces a file; returns this source for chaining.</summary>
    public MemoryContentSource Add(string path, byte[] bytes)
    {
        _files[path] = bytes;
        return this;
    }

    /// <inheritdoc/>
    public bool Exists(string path) => _files.ContainsKey(path);

    /// <inheritdoc/>
    public string ReadText(string path) => Encoding.UTF8.GetString(ReadBytes(path));

    /// <inheritdoc/>
    public byte[] ReadBytes(string path) =>
        _files.TryGetValue(path, out var bytes) ? bytes : throw new FileNotFoundException($"No content file '{path}'.", path);

    /// <inheritdoc/>
    public IReadOnlyList<string> List(string folder, string extension)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return _files.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && k.EndsWith(extension, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToList();
    }

    /// <inheritdoc/>
    public string Describe(string path) => path;
}
