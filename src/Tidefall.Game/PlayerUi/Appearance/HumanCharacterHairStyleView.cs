using Tidefall.Game.Player.Inventory;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi.Appearance;

/// <summary>The player's beard and hairstyle on the figure; a hat hides the hairstyle, never the beard.</summary>
public sealed class HumanCharacterHairStyleView : Component
{
    private List<HumanCharacterHairView> _hairs = [];
    private PlayerAppearance _appearance = new();

    public void Init(PlayerAppearance appearance)
    {
        _appearance = appearance;
        _hairs = GetComponentsInChildren<HumanCharacterHairView>(true);
        ShowHair(HairType.Beard, appearance.BeardType);
        ShowHair(HairType.Hairstyle, appearance.HairstyleType);
    }

    /// <summary>Only the named one of that type shows; none hides them all.</summary>
    public void ShowHair(HairType type, string? name)
    {
        foreach (var hair in _hairs)
        {
            if (hair.HairType == type) hair.SetVisible(name != null && hair.HairName == name);
        }
    }

    public void UpdateHairstyle(ClothingEquipment clothing) =>
        ShowHair(HairType.Hairstyle, clothing.HeadSlot.IsEmpty ? _appearance.HairstyleType : null);
}
