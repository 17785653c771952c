using System.Numerics;
using Tidefall.Host.Landscape;
using Tidefall.Host.Logging;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Player.View;

public sealed partial class PlayerViewController
{
    public const string NotCurrentUnitMessage = "controlUnit != _currentControlUnit";
    public const string NoExitPointMessage = "Cant exit from control unit - all exit points are unavailable";

    public IControlUnit? CurrentControlUnit() => _currentControlUnit;

    public bool IsInControlUnit => _currentControlUnit != null;

    public void ExitCurrentControlUnit()
    {
        if (_currentControlUnit != null) ExitControlUnit(_currentControlUnit);
    }

    /// <summary>The player leaves its own body: no water state, no target, no input or cameras; the unit takes over.</summary>
    public void EnterControlUnit(IControlUnit unit)
    {
        Movement?.ResetWaterState();
        if (OwnTarget != null) OwnTarget.Enabled = false;
        Disable();
        _currentControlUnit = unit;
        unit.TakeControl();
    }

    public void ExitControlUnit(IControlUnit unit)
    {
        if (!ReferenceEquals(unit, _currentControlUnit))
        {
            Log.Error(NotCurrentUnitMessage);
            return;
        }
        var exit = FindFreeExitPoint();
        if (exit == Vector3.Zero)
        {
            Log.Error(NoExitPointMessage);
            return;
        }
        Transform.Position = exit;
        unit.ReleaseControl();
        _currentControlUnit = null;
        Enable();
        if (OwnTarget != null) OwnTarget.Enabled = true;
    }

    /// <summary>The first exit point with room for the player's collider and above the terrain; zero when none is.</summary>
    public Vector3 FindFreeExitPoint()
    {
        if (_currentControlUnit == null) return Vector3.Zero;
        var radius = OwnCollider?.Radius ?? 0.5f;
        var physics = PhysicsWorld.Install(Engine);
        foreach (var point in _currentControlUnit.GetExitPoints())
        {
            var p = point.Position;
            _overlaps.Clear();
            if (physics.OverlapSphere(p, radius, _overlaps, LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Ignore) > 0) continue;
            // A level without terrain has no ground to be under.
            if (Terrain.Active is not { } terrain || terrain.SampleHeight(p) < p.Y) return p;
        }
        return Vector3.Zero;
    }
}
