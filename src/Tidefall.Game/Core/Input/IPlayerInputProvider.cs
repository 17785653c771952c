namespace Tidefall.Game.Core.Input;

/// <summary>The level's player view as the screen joystick reaches it: the handler its move and look input go to.</summary>
public interface IPlayerInputProvider
{
    /// <summary>Null while the player view has no input handler.</summary>
    IJoystickInputHandler? JoystickInput { get; }
}
