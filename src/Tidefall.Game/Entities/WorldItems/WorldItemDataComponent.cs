using Tidefall.Game.Entities.Components;
using Tidefall.Game.Items.Holders;

namespace Tidefall.Game.Entities.WorldItems;

/// <summary>
/// The item holders a world-item entity contains; nothing of it is saved. Entity templates never read a world-item
/// block, so this asks its template for none (asking would only log a miss for every such entity).
/// </summary>
public sealed class WorldItemDataComponent : EntityDataComponent
{
    public List<ItemHolder> ItemsInside { get; } = [];
}
