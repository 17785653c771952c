using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Templates;

namespace Tidefall.Game.World.Resources;

/// <summary>A placed pile that yields one item; its amount starts from the template on every level load.</summary>
public sealed class ResourceContainerHitableDataComponent : EntityDataComponent
{
    [TemplateField]
    public string ItemName { get; set; } = "";

    [TemplateField]
    public int ItemAmount { get; set; }

    [TemplateField]
    public bool IsInfinite { get; set; }

    [TemplateField]
    public int MineItemAmountBase { get; set; } = 1;

    [TemplateField]
    public HitableMaterialType MaterialTypeOnHit { get; set; }

    public ItemBase MinedItem { get; set; } = ItemBase.NullItem;
}
