/*
 * Moves the object's local Y between two offsets from its starting place, over and over, with
 * OnFrame passing the frame time to Tick.
 */
using System.Numerics;
using Tidefall.Game.Ui.Effects;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Frontend.Menu;

/// <summary>Rocks its object up and down along a curve, as waves on a painted sea.</summary>
public sealed class FakeOceanWavesView : Component, IFrameUpdate
{
    private Vector3 _start;
    private float _elapsed;

    public EffectCurve? AnimationCurve { get; set; }

    public float MoveTime { get; set; } = 1f;

    public float StartYcoord { get; set; }

    public float EndYcoord { get; set; }

    protected override void OnCreated() => _start = Transform.LocalPosition;

    public void OnFrame() => Tick(Engine.Time.DeltaTime);

    public void Tick(float dt)
    {
        var t = MoveTime > 0 ? _elapsed / MoveTime : 0f;
        var k = AnimationCurve?.Evaluate(t) ?? t;
        // Both offsets count from the starting Y: with -2 and 4, a k of 0.5 gives start + 1.
        Transform.LocalPosition = _start with { Y = _start.Y + StartYcoord + (EndYcoord - StartYcoord) * k };
        _elapsed += dt;
        // Subtracting keeps the overshoot, so the rhythm does not drift: at MoveTime 1, 1.02
        // becomes 0.02.
        if (_elapsed > MoveTime) _elapsed -= MoveTime;
    }
}
