namespace Tidefall.Game.Core.Assets;

/// <summary>The three tables of "Paths.json": object templates, materials and sounds, each from a short key to a resource path.</summary>
public sealed class AssetPathTables
{
    /// <summary>Template keys ("prefabs").</summary>
    public Dictionary<string, string> Paths { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Materials { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Sounds { get; } = new(StringComparer.Ordinal);
}
