namespace Tidefall.Host.Input;

/// <summary>The names under which gamepad axes and buttons appear in <see cref="InputState"/>.</summary>
public static class GamepadNames
{
    public const string ButtonA = "Joystick A";
    public const string ButtonB = "Joystick B";
    public const string ButtonX = "Joystick X";
    public const string ButtonY = "Joystick Y";

    /// <summary>Left stick; right is positive.</summary>
    public const string LeftHorizontal = "Joystick Horizontal 1";

    /// <summary>Left stick; up is positive.</summary>
    public const string LeftVertical = "Joystick Vertical 1";

    public const string RightHorizontal = "Joystick Horizontal 2";

    public const string RightVertical = "Joystick Vertical 2";
}
