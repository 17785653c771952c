using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Player.View;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Buildings.Elevator;

/// <summary>The cabin's trigger: the player standing in it rides along with the cabin.</summary>
public sealed class HouseElevatorSpaceLogicComponent : EntityLogicComponent
{
    private readonly GameContext _game = GameContext.Current;
    private PlayerViewController? _rider;

    public bool IsInside => _rider != null;

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (payload is not Collider other || other.SceneObject.GetComponentInParent<PlayerViewController>() is not { } player) return;
        if (IsEvent(name, InteractionEvents.OnOtherColliderEnter) && _rider == null)
        {
            _rider = player;
            player.SetParent(Entity!.Transform);
        }
        else if (IsEvent(name, InteractionEvents.OnOtherColliderExit) && ReferenceEquals(player, _rider))
        {
            Detach();
        }
    }

    protected override void OnDestroyEntity()
    {
        if (_rider == null) return;
        // The rider may already be gone with the level; then the level's own player is the one to let go.
        if (!_rider.IsAlive) _rider = _game.LevelPlayer as PlayerViewController;
        Detach();
    }

    private void Detach()
    {
        if (_rider is { IsAlive: true }) _rider.SetParent(null);
        _rider = null;
    }
}
