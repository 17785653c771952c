/*
 * Map kinds produced by SceneData.ParseMapType, where null or unrecognised text gives Local.
 */
namespace Tidefall.Game.Core.Scenes;

public enum SceneMapType
{
    Static,
    Temporary,
    Local,
}
