namespace Tidefall.Game.Saving;

/// <summary>
/// A save record lacks a key it cannot do without. The file is refused as damaged, and kept as it is, rather than
/// read into a record that means nothing.
/// </summary>
public sealed class SaveKeyMissingException(string fileName, string keyPath)
    : FormatException($"{fileName}: {keyPath}: required key missing")
{
    /// <summary>The module or file name of the refused file.</summary>
    public string FileName { get; } = fileName;

    /// <summary>The missing key's path from the file's top.</summary>
    public string KeyPath { get; } = keyPath;
}
