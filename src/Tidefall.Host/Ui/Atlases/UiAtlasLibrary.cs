using Tidefall.Host.Logging;

namespace Tidefall.Host.Ui.Atlases;

/// <summary>
/// The atlases by name: those generated from the content's "sprites.json" recipes when the UI starts, and any
/// added from code. Each is also registered as an asset under its name.
/// </summary>
public sealed class UiAtlasLibrary
{
    /// <summary>The content file of the sprite recipes.</summary>
    public const string RecipeFile = "sprites.json";

    private readonly Engine _engine;
    private readonly Dictionary<string, UiAtlas> _atlases = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    internal UiAtlasLibrary(Engine engine)
    {
        _engine = engine;
        if (!engine.Content.Exists(RecipeFile)) return;
        foreach (var atlas in SpriteRecipes.Build(engine.Content.ReadText(RecipeFile), RecipeFile)) Add(atlas);
    }

    /// <summary>Every atlas.</summary>
    public IReadOnlyCollection<UiAtlas> All => _atlases.Values;

    /// <summary>Raised when an atlas is added or replaced (the backend uploads it).</summary>
    public event Action<UiAtlas>? AtlasAdded;

    /// <summary>Adds an atlas, replacing one of the same name.</summary>
    public void Add(UiAtlas atlas)
    {
        _atlases[atlas.Name] = atlas;
        _engine.Assets.Register(atlas.Name, atlas);
        AtlasAdded?.Invoke(atlas);
    }

    /// <summary>The atlas called <paramref name="name"/>; an unknown name is warned about once and gives null.</summary>
    public UiAtlas? Find(string name)
    {
        if (_atlases.TryGetValue(name, out var a)) return a;
        if (name.Length > 0 && _warned.Add(name)) Log.Warning($"Atlas {name} not found");
        return null;
    }
}
