/*
 * Switches the figure's backpack and strap models on and off. ShowBackpack picks a model by item
 * name, UpdateStraps picks the straps from what the slots hold, and HideAll clears both.
 * ShowBackpack leaves the straps alone, so its caller must also call UpdateStraps.
 */
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Inventory;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.PlayerUi.Appearance;

/// <summary>The worn backpack and its straps: a vest takes the second strap model, which goes round it.</summary>
public sealed class HumanCharacterBackpackView : Component
{
    /// <summary>
    /// Compared with the body item's ViewType, not its name; body clothing not listed here gets the
    /// first straps.
    /// </summary>
    private static readonly string[] VestViewTypes = ["swat_vest", "army_vest", "kevlar_vest"];

    [TemplateField]
    public SceneObject? BackpackStraps1Renderer { get; private set; }

    [TemplateField]
    public SceneObject? BackpackStraps2Renderer { get; private set; }

    [TemplateField]
    public List<HumanCharacterBackpackItemView> Backpacks { get; private set; } = [];

    public void HideAll()
    {
        foreach (var backpack in Backpacks) backpack.SetVisible(false);
        BackpackStraps1Renderer?.SetActive(false);
        BackpackStraps2Renderer?.SetActive(false);
    }

    public void ShowBackpack(ItemBase item)
    {
        // An item whose name matches no view hides every backpack model.
        foreach (var backpack in Backpacks) backpack.SetVisible(backpack.ItemViewType == item.GetName());
    }

    public void UpdateStraps(IInventory backpackSlot, ClothingEquipment clothing)
    {
        var worn = backpackSlot.GetSlots().Count > 0 && !backpackSlot.GetSlots()[0].IsEmpty;
        // The vest only chooses between the strap models; with an empty backpack slot both stay
        // hidden.
        var vest = clothing.BodySlot.GetItemHolder().GetItem().ClothingProperties is { IsPresent: true } body && VestViewTypes.Contains(body.ViewType);
        BackpackStraps1Renderer?.SetActive(worn && !vest);
        BackpackStraps2Renderer?.SetActive(worn && vest);
    }
}
