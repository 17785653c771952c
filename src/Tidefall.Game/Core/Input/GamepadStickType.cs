/*
 * Tells GamepadInputController's two stick states apart for whoever receives them.
 */
namespace Tidefall.Game.Core.Input;

public enum GamepadStickType
{
    None = 0,
    Left = 1,
    Right = 2,
}
