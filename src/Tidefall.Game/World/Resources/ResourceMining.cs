using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.PlayerUi;
using Tidefall.Host.Localization;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World.Resources;

/// <summary>What every mined thing shares: which tools may mine, the refusals, and handing the yield to the player.</summary>
public static class ResourceMining
{
    public const string BestMinerRating = "best_miner";
    public const string WrongMiningInstrumentKey = "ui-wrong_mining_instrument";
    public const string EmptyResourceKey = "ui-empty_resource";

    /// <summary>
    /// The melee template of a tool that may mine; null when the item is no melee weapon (silently) or cannot mine
    /// (announced).
    /// </summary>
    public static MeleeWeaponTemplate? MiningTool(ItemBase tool)
    {
        if (tool.MeleeWeaponLinkProperties is not { IsPresent: true } link) return null;
        if (link.GetMeleeWeaponTemplate() is not { Loaded: true } template) return null;
        if (template.IsMining) return template;
        Refuse(EventBusNames.NotificationEvents.WrongMiningInstrument, WrongMiningInstrumentKey);
        return null;
    }

    public static void RefuseEmpty() => Refuse(EventBusNames.NotificationEvents.EmptyResource, EmptyResourceKey);

    /// <summary>Factor × base amount to the nearest whole number, halves to the even one.</summary>
    public static int RequestedAmount(float factor, int baseAmount) => (int)MathF.Round(factor * baseAmount, MidpointRounding.ToEven);

    /// <summary>Announces the yield, then gives it to the player; what does not fit is dropped in front of the player.</summary>
    public static void Deliver(ItemHolder holder)
    {
        var item = holder.GetItem();
        var amount = holder.GetAmount();
        var bus = EventBusController.GetInstance();
        bus.Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.ItemHolder, ItemIncome(item, amount)));
        bus.Publish(new ResourceMiningMessage(item, amount));
        bus.Publish(new RatingUpdateMessage(BestMinerRating, amount));
        if (EntityGameplayServices.Current.GetPlayerInventory() is PlayerInventory inventory) inventory.AddItemOrDrop(item, amount);
        else Log.Error($"Mining: no player inventory takes {amount} {item.GetName()}");
    }

    private static ResourceIncomeNotification ItemIncome(ItemBase item, int amount) =>
        new(item.CommonItemProperties.Icon ?? "", "+" + amount, Localization.Get(item.CommonItemProperties.LocalizedName ?? ""));

    private static void Refuse(string name, string textKey) =>
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.NotificationEvents, name, ResourceIncomeNotification.CreateText(Localization.Get(textKey))));
}
