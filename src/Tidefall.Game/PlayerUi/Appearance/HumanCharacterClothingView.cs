using Tidefall.Game.Items.Templates;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Templates;

namespace Tidefall.Game.PlayerUi.Appearance;

/// <summary>
/// Dresses the figure: a piece of clothing shows its cloth view and hides the body part under it (material slots
/// 1, 2 and 3 of the body mesh are the body, the legs and the feet).
/// </summary>
public sealed class HumanCharacterClothingView : Component
{
    private List<HumanCharacterClothItemView> _items = [];

    [TemplateField]
    public MeshRenderer? PlayerMeshRenderer { get; private set; }

    [TemplateField]
    public Material InvisibleMaterial { get; private set; } = new() { Invisible = true };

    [TemplateField]
    public Material PlayerBodyMaterial { get; private set; } = new();

    public IReadOnlyList<HumanCharacterClothItemView> Items => _items;

    public void Init()
    {
        _items = GetComponentsInChildren<HumanCharacterClothItemView>(true);
        Reset();
    }

    public void Reset()
    {
        SetBodyMaterial(1, true);
        SetBodyMaterial(2, true);
        SetBodyMaterial(3, true);
        foreach (var item in _items) item.Hide();
    }

    public void SetBodyMaterial(int index, bool visible)
    {
        if (PlayerMeshRenderer == null || index >= PlayerMeshRenderer.SharedMaterials.Count) return;
        var materials = PlayerMeshRenderer.SharedMaterials;
        materials[index] = visible ? PlayerBodyMaterial : InvisibleMaterial;
        PlayerMeshRenderer.SharedMaterials = materials;
    }

    public void ShowBodyPart(WearPoint wearPoint) => SetBodyPart(wearPoint, true);

    public void HideBodyPart(WearPoint wearPoint) => SetBodyPart(wearPoint, false);

    public void TakeOff(WearPoint wearPoint)
    {
        foreach (var item in _items)
        {
            if (item.WearPoint == wearPoint) item.Hide();
        }
        ShowBodyPart(wearPoint);
    }

    /// <summary>False, with nothing changed, for an item that is no clothing or whose view type has no cloth view.</summary>
    public bool PutOn(ItemBase item)
    {
        if (item.ClothingProperties is not { IsPresent: true } clothing) return false;
        var view = _items.Find(i => i.ItemType == clothing.ViewType);
        if (view == null) return false;
        TakeOff(clothing.WearPoint);
        view.Show(clothing.Color);
        HideBodyPart(clothing.WearPoint);
        return true;
    }

    private void SetBodyPart(WearPoint wearPoint, bool visible)
    {
        var index = wearPoint switch
        {
            WearPoint.Body => 1,
            WearPoint.Legs => 2,
            WearPoint.Feet => 3,
            _ => -1,
        };
        if (index > 0) SetBodyMaterial(index, visible);
    }
}
