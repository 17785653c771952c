/*
 * Builds a lookup from scene name to map place out of the scene records. The parameterless
 * constructor passes the current catalogue's scenes to the other one, which does the filtering.
 * Later changes to the catalogue do not reach the table, since nothing adds to it after
 * construction.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Scenes;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World.Travel;

/// <summary>One map place per scene record of type "Static", by scene name; built once per world.</summary>
public sealed class GlobalMapPlacesRegistry
{
    public const string DuplicatePlaceMessage = "Already have this map place";

    private readonly Dictionary<string, GlobalMapPlace> _places = new(StringComparer.Ordinal);

    public GlobalMapPlacesRegistry()
        : this(GameContext.Current.Catalogue.Scenes.Values)
    {
    }

    /// <summary>A static record without map bounds is logged and gets no place.</summary>
    public GlobalMapPlacesRegistry(IEnumerable<SceneData> scenes)
    {
        foreach (var scene in scenes)
        {
            if (scene.MapType != SceneMapType.Static) continue;
            // The first record of a name wins; checking here keeps Add from throwing on the
            // second.
            if (_places.ContainsKey(scene.SceneName))
            {
                Log.Error(DuplicatePlaceMessage);
                continue;
            }
            // Tested beforehand because the GlobalMapPlace constructor throws without bounds,
            // which would end the loop and lose the remaining scenes.
            if (scene.GetLevelContent(LevelContentType.MapBounds) == null)
            {
                Log.Error($"ScenesData.json: {scene.SceneName}: MapBounds: a static scene needs map bounds; it is no map place");
                continue;
            }
            _places.Add(scene.SceneName, new GlobalMapPlace(scene));
        }
    }

    public IReadOnlyCollection<GlobalMapPlace> Places => _places.Values;

    /// <summary>
    /// Names match by exact case; null or an unknown name gives null without logging.
    /// </summary>
    public GlobalMapPlace? FindPlace(string? sceneName) =>
        sceneName != null && _places.TryGetValue(sceneName, out var place) ? place : null;
}
