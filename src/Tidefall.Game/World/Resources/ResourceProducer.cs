/*
 * Keeps a stock of items and gives part of it to the player on each hit with a mining tool. Init
 * looks up the template, then FillStock loads a saved stock or rolls a new one, and
 * GetStockSnapshot turns the stock back into the form FillStock accepts. Hit picks one entry,
 * TakeResource lowers or removes it, and ResourceMining delivers the yield. When the last entry
 * goes, the slot is told, along with whether the producer is to be destroyed.
 */
using System.Numerics;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Ui.Effects;
using Tidefall.Host.Localization;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.World.Resources;

/// <summary>A tree, stone, ore rock or bush with a stock of items that mining tools take from.</summary>
public sealed class ResourceProducer : HitableProducer
{
    [TemplateField]
    public ResourceProducerType ProducerType { get; set; }

    /// <summary>The stock, in the order it was filled.</summary>
    public List<(ItemBase Item, int Amount)> Resources { get; private set; } = [];

    /// <summary>The base amount one hit takes, rolled each time the stock is filled.</summary>
    public int MineAmount { get; set; }

    public bool DestroyWhenEmpty { get; private set; }

    public ResourceProducerTemplate? Template { get; private set; }

    public ResourceProducerSlot? Slot { get; private set; }

    /// <summary>
    /// Selects the tool's wood factor in Hit. Red wood logs count as wood here, although
    /// GetMaterialType reports them as stone.
    /// </summary>
    public bool IsWood => ProducerType is ResourceProducerType.Tree or ResourceProducerType.WoodLogs or ResourceProducerType.RedWoodLogs;

    /// <summary>
    /// Has to run before FillStock: without a template no fresh stock is rolled and MineAmount
    /// becomes 0, so hits yield nothing.
    /// </summary>
    public void Init() => Template = FactoryManager.GetResourceProducerTemplatesFactory().GetTemplate(ProducerType);

    public void SetSlot(ResourceProducerSlot? slot) => Slot = slot;

    public void ApplyStock(Dictionary<string, int>? stock) => FillStock(stock);

    /// <summary>A saved stock as it was; without one, a fresh roll of the template. The amount per hit is rolled each time.</summary>
    public void FillStock(Dictionary<string, int>? stock)
    {
        ClearStock();
        if (stock != null)
        {
            var items = ItemBaseManager.GetInstance();
            foreach (var (name, amount) in stock) Resources.Add((items.GetItem(name), amount));
        }
        else if (Template != null)
        {
            foreach (var (item, range) in Template.Resources)
            {
                // The upper bound is exclusive, hence the + 1: a range of 0 to 3 can draw 0, 1, 2
                // or 3. A draw of 0 adds no entry, since IsEmpty and the depletion check go by the
                // number of entries.
                var draw = GameRandom.Range(range.Min, range.Max + 1);
                if (draw > 0) Resources.Add((item, draw));
            }
        }
        MineAmount = Template == null ? 0 : GameRandom.Range(Template.ProductSize.Min, Template.ProductSize.Max + 1);
        DestroyWhenEmpty = Template?.DestroyWhenEmpty ?? false;
    }

    /// <summary>
    /// An exhausted producer gives an empty dictionary, not null, so FillStock restores it as empty
    /// instead of rolling a new stock.
    /// </summary>
    public Dictionary<string, int> GetStockSnapshot()
    {
        var snapshot = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (item, amount) in Resources)
        {
            if (amount > 0) snapshot[item.GetName()] = amount;
        }
        return snapshot;
    }

    public bool IsEmpty => Resources.Count == 0;

    public void ClearStock() => Resources = [];

    public override void Hit(HitMessage message)
    {
        if (ResourceMining.MiningTool(message.Item) is not { } tool) return;
        if (Resources.Count == 0)
        {
            ResourceMining.RefuseEmpty();
            return;
        }
        // The draw is over entries, not weighted by their amounts, so an item with 1 left takes up
        // one place just like an item with 20.
        var index = GameRandom.Range(0, Resources.Count);
        var (item, available) = Resources[index];
        var factor = IsWood ? tool.WoodMiningFactor : tool.StoneMiningFactor;
        // The product is rounded, halves to even: 1.5 × 3 = 4.5 asks for 4, and 0.5 × 1 asks for
        // 0, which the check below turns into a hit without yield.
        var holder = TakeResource(item, available, index, ResourceMining.RequestedAmount(factor, MineAmount));
        if (holder == null || holder.GetAmount() <= 0) return;
        ResourceMining.Deliver(holder);
    }

    private ItemHolder? TakeResource(ItemBase item, int available, int index, int requested)
    {
        if (available <= 0)
        {
            CheckDepleted();
            return null;
        }
        int taken;
        // With 5 available and 3 requested, 2 stay in the entry; the next request for 3 takes
        // those 2 and removes it. The entry must go before CheckDepleted, which counts entries,
        // and so the slot hears of depletion before the yield is delivered.
        if (available - requested <= 0)
        {
            Resources.RemoveAt(index);
            CheckDepleted();
            taken = available;
        }
        else
        {
            Resources[index] = (item, available - requested);
            taken = requested;
        }
        return ItemHolderFactory.GetInstance().CreateWithAmount(item, taken);
    }

    private void CheckDepleted()
    {
        // A producer without a slot runs out without telling anyone.
        if (Slot != null && Resources.Count == 0) Slot.OnProducerDepleted(DestroyWhenEmpty);
    }

    /// <summary>Trees and wood logs ring as wood; red wood and every stone as stone.</summary>
    public override HitableMaterialType GetMaterialType() =>
        ProducerType is ResourceProducerType.Tree or ResourceProducerType.WoodLogs ? HitableMaterialType.Wood : HitableMaterialType.Stone;

    public string GetTargetName() => Template == null ? "" : Localization.Get(Template.LocalizedName ?? "");

    public void PlayDestroyVfx()
    {
        // Missing settings count as effects switched off.
        if (GameSettingsManager.Settings?.Graphics?.ParticleEffects != true) return;
        var type = ProducerType switch
        {
            ResourceProducerType.Tree or ResourceProducerType.ClayStone or ResourceProducerType.BlackEarth
                or ResourceProducerType.GlobalBlackEarth => (ResourceProducerType?)null,
            ResourceProducerType.WoodLogs or ResourceProducerType.RedWoodLogs or ResourceProducerType.GlobalWoodLog => ResourceProducerType.WoodLogs,
            _ => ResourceProducerType.Stone,
        };
        // A null type marks the kinds that vanish without an effect; the others share either the
        // wood log or the stone one.
        if (type is { } effectType) PlayVfx(effectType, ResourceProducerVfx.Destroy);
    }

    private void PlayVfx(ResourceProducerType type, ResourceProducerVfx vfx)
    {
        var effect = PoolableParticleController.Spawn(VfxKey(type, vfx));
        if (effect == null) return;
        effect.Transform.Position = Transform.Position + Vector3.UnitY;
        effect.Play();
    }

    /// <summary>The effect's key; the global kinds use the effects of the kinds they copy.</summary>
    public static string VfxKey(ResourceProducerType type, ResourceProducerVfx vfx)
    {
        // The key is built from the enum names, so GlobalStone with Destroy gives
        // "VfxStoneDestroy"; renaming a member of either enum changes the key that is looked up.
        var name = type switch
        {
            ResourceProducerType.GlobalBlackEarth => ResourceProducerType.BlackEarth,
            ResourceProducerType.GlobalWoodLog => ResourceProducerType.WoodLogs,
            ResourceProducerType.GlobalStone => ResourceProducerType.Stone,
            _ => type,
        };
        return $"Vfx{name}{vfx}";
    }

    /// <summary>
    /// Pooling resets nothing here: stock, slot and template stay on the object until FillStock,
    /// SetSlot and Init replace them.
    /// </summary>
    public override void OnPushToPool()
    {
    }

    public override void OnPopFromPool()
    {
    }

    public override Transform GetTransform() => Transform;
}
