/*
 * Maps SceneNames members to scene name strings through one switch; CORE_SCENE_NAME has no arm, so
 * it gives an empty string, as do undefined values.
 */
namespace Tidefall.Game.Core.Scenes;

public static class SceneNameTable
{
    public static string GetSceneName(SceneNames name) => name switch
    {
        SceneNames.MAIN_MENU_SCENE_NAME => "MainMenuScene",
        SceneNames.PLAYER_BASE_ISLAND_SCENE_NAME => "PlayerBaseIsland",
        SceneNames.PLAYER_BIG_ISLAND_SCENE_NAME => "PlayerBigIsland",
        _ => "",
    };
}
