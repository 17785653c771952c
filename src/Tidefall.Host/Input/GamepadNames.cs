namespace Tidefall.Host.Input;

/// <summary>The names under which gamepad axes and buttons appear in <see cref="InputState"/>.</summary>
public static class GamepadNames
{
    /// <summary>The bottom face button.</summary>
    public const string ButtonA = "Joystick A";
    /// <summary>The right face button.</summary>
    public const string ButtonB = "Joystick B";
    /// <summary>The left face button.</summary>
    public const string ButtonX = "Joystick X";
    /// <summary>The top face button.</summary>
    public const string ButtonY = "Joystick Y";

    /// <summary>Left stick; right is positive.</summary>
    public const string LeftHorizontal = "Joystick Horizontal 1";

    /// <summary>Left stick; up is positive.</summary>
    public const string LeftVertical = "Joystick Vertical 1";

    /// <summary>Right stick; right is positive.</summary>
    public const string RightHorizontal = "Joystick Horizontal 2";

    /// <summary>Right stick; up is positive.</summary>
    public const string RightVertical = "Joystick Vertical 2";
}
