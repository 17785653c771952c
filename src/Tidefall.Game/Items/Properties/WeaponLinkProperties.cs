using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Properties;

/// <summary>The shape of the links from an item to its weapon template, found in the catalogue by the item's name.</summary>
public abstract class WeaponLinkProperties<TTemplate>(ItemBase item, bool isPresent)
    where TTemplate : class
{
    public bool IsPresent { get; } = isPresent;

    public string ItemName { get; } = item.GetName();

    /// <summary>The template under the item's name, or null when the content has none.</summary>
    protected TTemplate? FindIn(IReadOnlyDictionary<string, TTemplate> templates) => templates.GetValueOrDefault(ItemName);
}
