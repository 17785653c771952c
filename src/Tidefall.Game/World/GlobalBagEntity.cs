using System.Numerics;
using Tidefall.Game.Items;

namespace Tidefall.Game.World;

/// <summary>A bag the player dropped: where it lies and what it holds.</summary>
public sealed class GlobalBagEntity(GlobalMapPlace place, Vector3 localPosition, Inventory inventory) : GlobalEntity
{
    public GlobalMapPlace Place { get; } = place;

    /// <summary>Its position in the scene of <see cref="Place"/>.</summary>
    public Vector3 LocalPosition { get; private set; } = localPosition;

    public Inventory Inventory { get; } = inventory;

    public void SetLocalPosition(Vector3 position) => LocalPosition = position;
}
