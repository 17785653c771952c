/*
 * Lets mining tools draw items from a placed pile whose settings and remaining amount live in its
 * data component. Restore finds that data and resolves the item name once; Hit then checks the
 * tool and the stock, lowers the amount and hands the yield to ResourceMining. A pile without data
 * or with an unknown item ignores hits.
 */
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World.Resources;

/// <summary>Mining a placed pile: one item per hit, without end or until its amount is used up.</summary>
public sealed class ResourceContainerHitableLogicComponent : EntityLogicComponent, IHitable
{
    public ResourceContainerHitableDataComponent? Data { get; private set; }

    bool IHitable.IsAlive => false;

    protected override void Restore()
    {
        Data = Entity?.GetDataComponent<ResourceContainerHitableDataComponent>();
        if (Data == null) return;
        Data.MinedItem = ItemBaseManager.GetInstance().GetItem(Data.ItemName);
        if (Data.MinedItem.IsNull) Log.Error("Wrong item name on ResourceContainerHitableComponent on " + SceneObject.Name);
    }

    public void Hit(HitMessage message)
    {
        if (Data == null || Data.MinedItem.IsNull) return;
        // The tool is tested first, so a hit with something that cannot mine never brings up the
        // empty message; CheckEmpty announces that itself.
        if (ResourceMining.MiningTool(message.Item) is not { } tool || CheckEmpty()) return;
        var factor = Data.MaterialTypeOnHit switch
        {
            HitableMaterialType.Wood => tool.WoodMiningFactor,
            HitableMaterialType.Stone => tool.StoneMiningFactor,
            _ => 1f,
        };
        // Rounding up makes a positive product yield at least 1: a factor of 1.2 on a base of 2
        // gives 2.4, so 3 are taken.
        var amount = (int)MathF.Ceiling(factor * Data.MineItemAmountBase);
        if (!Data.IsInfinite)
        {
            // The last hit gives only what remains: 3 wanted with 2 left yields 2 and leaves 0.
            if (Data.ItemAmount < amount)
            {
                amount = Data.ItemAmount;
                Data.ItemAmount = 0;
            }
            else Data.ItemAmount -= amount;
        }
        var holder = ItemHolderFactory.GetInstance().CreateByName(Data.ItemName, amount);
        if (holder.IsNull || holder.GetAmount() <= 0) return;
        ResourceMining.Deliver(holder);
    }

    /// <summary>True, after saying so, when a finite pile has nothing left.</summary>
    public bool CheckEmpty()
    {
        // Data must be set before this is called; Hit checks it beforehand.
        if (Data!.IsInfinite || Data.ItemAmount > 0) return false;
        ResourceMining.RefuseEmpty();
        return true;
    }

    public HitableMaterialType GetMaterialType() => Data?.MaterialTypeOnHit ?? HitableMaterialType.None;

    public float GetMaxHealth() => 0;

    public float GetHealth() => 0;

    public bool ShowDamage() => false;
}
