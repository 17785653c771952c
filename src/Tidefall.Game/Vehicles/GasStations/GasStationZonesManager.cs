/*
 * Collects the colliders of the gas station zones at Init, then tests the level player's position
 * against their bounds on a timer. Update compares the result with IsPlayerInZone and publishes
 * only on a change, so a listener hears of entering and leaving but gets no repeats.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Level;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Vehicles.GasStations;

/// <summary>
/// The level's gas stations: every 3 s, the first time 1 s after the level starts, whether the player stands in a
/// station's area; a change is published for the car's HUD.
/// </summary>
public sealed class GasStationZonesManager : LevelLogicPreplacedController
{
    public const string CHANGE_MODE_MESSAGE_NAME = EventBusNames.CarEvents.GasStationZoneModeChanged;
    public const float CheckInterval = 3f;
    public const float FirstCheckDelay = 1f;

    private readonly GameContext _game = GameContext.Current;
    private readonly List<Collider> _zones = [];
    private float _timer = FirstCheckDelay;

    public bool IsPlayerInZone { get; set; }

    public IReadOnlyList<Collider> Zones => _zones;

    public override void Init()
    {
        _zones.Clear();
        _timer = FirstCheckDelay;
        // Reset without a message; the first check publishes only if the player is inside.
        IsPlayerInZone = false;
        foreach (var zone in Engine.Objects.FindAll<GasStationZoneController>())
        {
            if (zone.GetComponent<Collider>() is { } collider) _zones.Add(collider);
        }
    }

    public override void Update(float dt)
    {
        _timer -= dt;
        if (_timer > 0f) return;
        // Rearmed before the player check, so a level without a player is tried again 3 s later.
        // Overshoot is dropped: a timer at -0.2 also restarts at 3.
        _timer = CheckInterval;
        if (_game.LevelPlayer is not { } player) return;
        var position = player.Component.Transform.Position;
        var inside = false;
        foreach (var zone in _zones)
        {
            // Tests the collider's bounds, not its exact shape.
            if (!zone.Bounds.Contains(position)) continue;
            inside = true;
            break;
        }
        if (inside == IsPlayerInZone) return;
        IsPlayerInZone = inside;
        _game.Events.Publish(new EventBusMessage(Topic.CarEvents, CHANGE_MODE_MESSAGE_NAME, inside));
    }
}
