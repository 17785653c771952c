using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Holders;

/// <summary>Stacking values of a template that also answer for the null item, which has no parts.</summary>
internal static class ItemStacking
{
    /// <summary>"max_in_slot"; 0 for the null item. Content below 1 counts as 1, so a stack always holds something.</summary>
    public static int MaxInSlot(ItemBase item) => item.IsNull ? 0 : Math.Max(1, item.CommonItemProperties.MaxInSlot);

    public static bool IsStackable(ItemBase item) => !item.IsNull && item.CommonItemProperties.IsStackable;
}
