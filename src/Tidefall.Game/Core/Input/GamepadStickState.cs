using System.Numerics;

namespace Tidefall.Game.Core.Input;

/// <summary>One stick: which it is and its value, each axis -1 to 1.</summary>
public sealed class GamepadStickState(GamepadStickType stickType)
{
    private const float SameValueDistanceSquared = 1e-10f;

    private GamepadStickType _stickType = stickType;
    private Vector2 _value;

    public GamepadStickType GetStickType() => _stickType;

    public void SetStickType(GamepadStickType stickType) => _stickType = stickType;

    public Vector2 GetValue() => _value;

    public void SetValue(Vector2 value) => _value = value;

    /// <summary>Stores the value and answers true when it differs from the stored one; an equal value is kept and answers false.</summary>
    public bool TrySetValue(Vector2 value)
    {
        if (Vector2.DistanceSquared(_value, value) < SameValueDistanceSquared) return false;
        _value = value;
        return true;
    }
}
