using Tidefall.Game.World;
using Tidefall.Game.World.Global;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>What the craft panel's views read of the world's player.</summary>
public static class CraftPanelPlayer
{
    public static GlobalPlayerEntity? Player => GlobalWorldController.Instance?.PlayerEntity;

    public static CraftController? Craft => Player?.Craft;

    public static int Level => Player?.Experience.Level ?? 1;

    /// <summary>The player is below the level the craftable asks for.</summary>
    public static bool IsBelowLevel(CraftableItem craftable) => Level < craftable.LevelRequirement;
}
