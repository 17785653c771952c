using Tidefall.Game.Items.Records;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.PlayerUi.Crafting;

/// <summary>One entry of the hand-craft list; its name (the catalogue key) identifies it in saves and lookups.</summary>
public sealed class CraftableItem(ItemBase item, HandcraftProperties properties)
{
    public ItemBase Item { get; } = item;

    public HandcraftProperties Properties { get; } = properties;

    public string Name => Properties.Name;

    /// <summary>The amount to craft; kept while the world lives, saved only with a running craft.</summary>
    public int Amount { get; set; } = 1;

    public int LevelRequirement => Properties.PlayerLevelRequirement;

    public int UnlockCost => Properties.SkillPointsToUnlock;

    public bool IsUnlocked { get; set; } = properties.UnlockedByDefault;

    public string? Category => Properties.CraftCategory;

    public IReadOnlyDictionary<ItemBase, int> Recipe => Properties.Recipe ?? [];
}
