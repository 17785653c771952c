using System.Numerics;

namespace Tidefall.Host.Input;

/// <summary>One finger as reported for a frame: its id, where it is, how far it moved and its phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    /// <summary>The finger id the mouse plays when it stands in for a touch screen.</summary>
    public const int MouseFingerId = -2;

    /// <summary>The two fingers of the pinch a wheel step plays.</summary>
    public const int PinchFingerA = -3;

    /// <summary>The second finger of the wheel's pinch.</summary>
    public const int PinchFingerB = -4;

    /// <summary>Pixels the pinch fingers spread per unit of wheel movement.</summary>
    public const float PinchSpreadPerWheelUnit = 50f;
}
