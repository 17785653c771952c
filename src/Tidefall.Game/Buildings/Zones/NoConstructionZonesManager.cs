using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Level;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Buildings.Zones;

/// <summary>
/// Checks every few seconds whether the player stands in a no-construction zone, by each zone's world box, and
/// tells the placers and the HUD when that changes.
/// </summary>
public sealed class NoConstructionZonesManager : LevelLogicPreplacedController
{
    public const float FirstCheckSeconds = 1f;
    public const float CheckSeconds = 3f;

    private readonly List<Collider> _zones = [];
    private float _timer = FirstCheckSeconds;

    public bool IsBuildingAllowed { get; private set; }

    /// <summary>Whose position is tested; the level's player view when not given.</summary>
    public Transform? Player { get; set; }

    public IReadOnlyList<Collider> Zones => _zones;

    /// <summary>The loaded level's manager, or null: then building and respawning are allowed.</summary>
    public static NoConstructionZonesManager? Find() => GameContext.Current.LevelIfAny?.FindLevelLogic<NoConstructionZonesManager>();

    /// <summary>False only inside a zone of a level that has zones.</summary>
    public static bool IsBuildingAllowedHere() => Find() is not { IsBuildingAllowed: false };

    public override void Init()
    {
        Player ??= GameContext.Current.LevelIfAny?.PlayerView?.Component.Transform;
        _zones.Clear();
        foreach (var zone in Engine.Objects.FindAll<NoConstructionZoneController>())
        {
            if (zone.GetComponent<Collider>() is { } collider) _zones.Add(collider);
        }
    }

    public override void Update(float dt)
    {
        _timer -= dt;
        if (_timer > 0) return;
        _timer = CheckSeconds;
        if (Player is not { SceneObject.IsAlive: true } player) return;
        var allowed = true;
        foreach (var zone in _zones)
        {
            if (!zone.IsAlive || !zone.Bounds.Contains(player.Position)) continue;
            allowed = false;
            break;
        }
        if (allowed == IsBuildingAllowed) return;
        IsBuildingAllowed = allowed;
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.ConstructionEvents, EventBusNames.ConstructionEvents.ConstructionZoneModeChanged, allowed));
    }
}
