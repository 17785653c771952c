using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.World.WorldItems;

namespace Tidefall.Game.Buildings.Dismantling;

/// <summary>
/// Gives back what the built object cost to craft: each ingredient's full amount, dropped one unit in front of the
/// player. An object named like no craftable item gives nothing.
/// </summary>
public abstract class SpawnResourcesLogicComponent : EntityLogicComponent
{
    private readonly GameContext _game = GameContext.Current;

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (!IsEvent(name, DismantlingNames.EmitSelfResources)) return;
        var entity = Entity!;
        var requirements = _game.GameplayServices.GetCraftRequirements(entity.TemplateName);
        if (requirements == null) return;
        var player = _game.LevelIfAny?.Player;
        var point = player != null ? player.Position + player.Forward : entity.Transform.Position;
        foreach (var (item, amount) in requirements)
        {
            _game.Events.Publish(new EventBusMessage(Topic.WorldItemEvents, EventBusNames.WorldItemEvents.DropItemToTheGround,
                new SpawnWorldItemByItemBaseMessage(item, amount, point)));
        }
    }
}
