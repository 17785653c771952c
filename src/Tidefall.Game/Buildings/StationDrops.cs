using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.World.WorldItems;

namespace Tidefall.Game.Buildings;

/// <summary>What a station's output has no room for is laid on the ground instead of lost.</summary>
public static class StationDrops
{
    public static void At(GameContext game, ItemHolder holder, Vector3 point)
    {
        if (holder.IsNull || holder.GetAmount() <= 0) return;
        game.Events.Publish(new EventBusMessage(Topic.WorldItemEvents, EventBusNames.WorldItemEvents.CreateWorldItemFromItemHolder,
            new SpawnWorldItemByItemHolderMessage(holder, point)));
    }

    /// <summary>One unit ahead of the player; nothing happens without a player in the level.</summary>
    public static void AheadOfPlayer(GameContext game, ItemHolder holder)
    {
        if (game.LevelPlayer?.Component.Transform is { } player) At(game, holder, player.Position + player.Forward);
    }
}
