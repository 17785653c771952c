/*
 * Keys of a scene's contents table in SceneData, whose ContentKey and ParseContentType convert
 * them to and from JSON field names.
 */
namespace Tidefall.Game.Core.Scenes;

public enum LevelContentType
{
    SkyboxAndWeather,
    Terrain,
    AmbientSoundType,
    GroundPlacedItems,
    Constructions,
    Transport,
    PrePlacedBuilding,
    MapBounds,
    Environment,
}
