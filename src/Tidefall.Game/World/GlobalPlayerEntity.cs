using System.Numerics;
using Tidefall.Game.Items;

namespace Tidefall.Game.World;

/// <summary>The player in the global world: the map place and scene position it is at, and its inventory.</summary>
public sealed class GlobalPlayerEntity
{
    /// <summary>The place the player is at; its scene record names the current scene. Null before a world is built.</summary>
    public GlobalMapPlace? CurrentPlace { get; set; }

    public Vector3 LocalPosition { get; set; }

    public IInventory? Inventory { get; set; }
}
