/*
 * Identifiers with fixed numeric values that SceneNameTable.GetSceneName turns into scene name
 * strings.
 */
namespace Tidefall.Game.Core.Scenes;

public enum SceneNames
{
    CORE_SCENE_NAME = 0,
    MAIN_MENU_SCENE_NAME = 1,
    PLAYER_BASE_ISLAND_SCENE_NAME = 2,
    PLAYER_BIG_ISLAND_SCENE_NAME = 3,
}
