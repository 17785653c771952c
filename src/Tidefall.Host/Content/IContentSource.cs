namespace Tidefall.Host.Content;

/// <summary>Read access to the game's content files by relative path with forward slashes ("scenes/Main.json").</summary>
public interface IContentSource
{
    /// <summary>Whether the file exists.</summary>
    bool Exists(string path);

    /// <summary>The file's text; throws <see cref="FileNotFoundException"/> when absent.</summary>
    string ReadText(string path);

    /// <summary>The file's bytes; throws <see cref="FileNotFoundException"/> when absent.</summary>
    byte[] ReadBytes(string path);

    /// <summary>Relative paths of the files under <paramref name="folder"/> (recursive) ending in <paramref name="extension"/>.</summary>
    IReadOnlyList<string> List(string folder, string extension);

    /// <summary>A readable name for error messages.</summary>
    string Describe(string path);
}
