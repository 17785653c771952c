
namespace Tidefall.Game.Saving;

/// <summary>A save file that exists but cannot be read back: bad length prefix, truncated, or not a cipher text.</summary>
public sealed class SaveFileCorruptedException(string moduleName, string reason, Exception? inner = null)
    : IOException($"{moduleName}.bds: {reason}", inner)
{
    public string ModuleName { get; } = moduleName;
}
