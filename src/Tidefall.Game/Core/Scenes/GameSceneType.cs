/*
 * Scene kinds produced by GameScenesLoader.ParseSceneType, where null or unrecognised text gives
 * GameLevel.
 */
namespace Tidefall.Game.Core.Scenes;

public enum GameSceneType
{
    Core,
    MainMenu,
    GameLevel,
    GlobalWorld,
}
