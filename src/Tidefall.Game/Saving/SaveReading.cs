using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Saving;

/// <summary>
/// Where a save record is being read: the file and the key path inside it, which every message about what the
/// record holds names. The path is built only when a message needs it.
/// </summary>
public sealed class SaveReading
{
    private readonly SaveReading? _parent;
    private readonly string? _key;
    private readonly int _index;

    private SaveReading(string fileName, SaveReading? parent, string? key, int index)
    {
        FileName = fileName;
        _parent = parent;
        _key = key;
        _index = index;
    }

    /// <summary>A record read from no file: built in memory, or read by a test.</summary>
    public static SaveReading Unnamed { get; } = Of("save");

    /// <summary>The module or file name the save code knows the file by ("WorldData_0", "inbox").</summary>
    public string FileName { get; }

    /// <summary>The key path from the file's top ("PlayerSaveModel.PlayerInventory.BagInventorySaveModel.Slots[3]"); empty at the top.</summary>
    public string Path => _parent == null ? "" : Join(_parent.Path, _key == null ? $"[{_index}]" : JsonExcerpt.Of(_key));

    /// <summary>The top of the file <paramref name="fileName"/>.</summary>
    public static SaveReading Of(string fileName) => new(fileName, null, null, 0);

    /// <summary>The record under <paramref name="key"/> of this one.</summary>
    public SaveReading At(string key) => new(FileName, this, key, 0);

    /// <summary>The element <paramref name="index"/> of this list.</summary>
    public SaveReading At(int index) => new(FileName, this, null, index);

    /// <summary>Warns of a key of this record that no declaration knows: it is not read, so the next save drops it.</summary>
    internal void ReportUnknown(string key) => Log.Warning($"{FileName}: {Join(Path, key)}: unknown key, ignored (the next save leaves it out)");

    internal SaveKeyMissingException Missing(string key) => new(FileName, Join(Path, key));

    /// <summary>The record here is of a kind the declaration does not allow.</summary>
    internal FormatException WrongKind(string expected, JsonNodeKind found) => new($"{FileName}: {Path}: {expected} was expected, found {found}");

    private static string Join(string path, string key) => path.Length == 0 || key.StartsWith('[') ? path + key : path + "." + key;
}
