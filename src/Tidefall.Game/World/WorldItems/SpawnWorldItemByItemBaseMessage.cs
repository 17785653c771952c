using System.Numerics;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.World.WorldItems;

/// <summary>Payload of WorldItemEvents "drop_item_to_the_ground": lay this many of the item there.</summary>
public sealed class SpawnWorldItemByItemBaseMessage(ItemBase item, int count, Vector3 position)
{
    public ItemBase Item { get; } = item;

    public int Count { get; } = count;

    public Vector3 Position { get; } = position;
}
