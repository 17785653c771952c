using System.Numerics;
using Tidefall.Game.Items;

namespace Tidefall.Game.World;

/// <summary>Payload of WorldItemEvents "drop_item_to_the_ground": lay this many of the item on the ground there.</summary>
public readonly record struct SpawnWorldItemByItemBaseMessage(ItemBase Item, int Count, Vector3 Position);
