using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Atlases;

namespace Tidefall.Game.Core.Ui;

/// <summary>
/// The sprite-data keys of "SpritesData.json" and the atlases they live in. The atlases are the ones the UI
/// generates from the content's sprite recipes; each listed one is kept under the atlas's own name.
/// </summary>
public sealed class SpriteAtlasManager
{
    private SpriteAtlasManager(DataReferencesLoader registry, UiAtlasLibrary library)
    {
        LoadSpritesData(registry);
        LoadAtlases(library);
    }

    public Dictionary<string, SpriteReference> SpriteReferences { get; } = new(StringComparer.Ordinal);

    public List<string> AtlasNames { get; } = [];

    public Dictionary<string, UiAtlas> Atlases { get; } = new(StringComparer.Ordinal);

    /// <summary>The current game's manager; the first call reads the sprite data from the configuration and finds the atlases.</summary>
    public static SpriteAtlasManager GetInstance() => GameContext.Current.SpriteAtlases;

    internal static SpriteAtlasManager FromConfiguration() => new(
        GameContext.Current.Catalogue.Registry,
        UiSystem.Get(Engine.Current).Atlases);

    /// <summary>The atlas of that name, or null with an error.</summary>
    public UiAtlas? GetAtlas(string name)
    {
        if (Atlases.TryGetValue(name, out var atlas)) return atlas;
        Log.Error("Atlas " + name + " not found");
        return null;
    }

    private void LoadSpritesData(DataReferencesLoader registry)
    {
        var file = DataReferencesLoader.FileNameOf(ReferencesNames.SpritesData)!;
        JsonNode root;
        try
        {
            root = JsonNode.Parse(registry.GetFileText(ReferencesNames.SpritesData));
        }
        catch (System.Text.Json.JsonException ex)
        {
            Log.Error($"{file}: malformed JSON: {ex.Message}");
            return;
        }
        AtlasNames.AddRange(root.GetObject("atlases_data").GetStringList("atlases").Select(static n => n ?? ""));
        // A repeated key replaces the earlier entry.
        foreach (var (key, node) in root.GetObject("spritesData").ToObjectDictionary()) SpriteReferences[key] = new SpriteReference(node);
    }

    private void LoadAtlases(UiAtlasLibrary library)
    {
        foreach (var name in AtlasNames)
        {
            var atlas = library.All.FirstOrDefault(a => a.Name == name);
            if (atlas == null) Log.Error("Atlas " + name + "can't be loaded");
            else Atlases[atlas.Name] = atlas;
        }
    }
}
