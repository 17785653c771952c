using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Equipment;

/// <summary>Nothing in the hands: the HUD's empty-hands mode, and the bare forearms so first person always shows hands.</summary>
public sealed class EmptyHandsItemEquipmentManager : ItemEquipmentManagerBase
{
    protected override void OnEquip()
    {
        Owner!.View?.SetHandsMode(PlayerHudMode.EmptyHands);
        if (Owner.HandsViews?.GetHandsView<EmptyHandsController>() is { } hands) Owner.HandsViews.Show(hands);
    }

    protected override void OnUnequip() => Owner!.HandsViews?.GetHandsView<EmptyHandsController>()?.SceneObject.SetActive(false);
}
