using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Core.Events;

/// <summary>Sent when the player mines a resource: the item template gained and how many.</summary>
public sealed class ResourceMiningMessage : EventBusMessage
{
    public ResourceMiningMessage(ItemBase item, int amount)
    {
        Topic = Topic.OnResourceMining;
        Item = item;
        Amount = amount;
    }

    public ItemBase Item { get; set; }

    public int Amount { get; set; }
}
