using System.Numerics;
using Tidefall.Game.Items.Holders;

namespace Tidefall.Game.World.WorldItems;

/// <summary>Payload of WorldItemEvents "create_world_item_from_item_holder": lay this holder on the ground there.</summary>
public sealed class SpawnWorldItemByItemHolderMessage(ItemHolder itemHolder, Vector3 position)
{
    public ItemHolder ItemHolder { get; } = itemHolder;

    public Vector3 Position { get; } = position;
}
