using System.Numerics;
using Tidefall.Host.Input;

namespace Tidefall.Game.Vehicles;

/// <summary>The driving keys every vehicle shares: W and S throttle, A and D steer, while held.</summary>
public static class VehicleKeys
{
    public static Vector2 Steer(Vector2 keyboard, Key key) => key switch
    {
        Key.A => keyboard with { X = -1f },
        Key.D => keyboard with { X = 1f },
        Key.S => keyboard with { Y = -1f },
        Key.W => keyboard with { Y = 1f },
        _ => keyboard,
    };
}
