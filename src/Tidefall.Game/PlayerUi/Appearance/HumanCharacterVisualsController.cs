using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Physics;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.World;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Templates;

namespace Tidefall.Game.PlayerUi.Appearance;

/// <summary>
/// The player's figure on the inventory screen: what the clothing and backpack slots hold, the beard and the
/// hairstyle, drawn on its own layer by its own camera into an image the screen shows. The slot views dress it.
/// </summary>
public sealed class HumanCharacterVisualsController : Component
{
    public const string TemplateKey = "UiPlayerView";

    // Set by Init; a figure that was never given slots stays bare.
    private ClothingEquipment? _clothing;
    private IInventory _backpackSlot = new Items.Inventories.Inventory(1);

    [TemplateField]
    public HumanCharacterClothingView? ClothingView { get; private set; }

    [TemplateField]
    public HumanCharacterHairStyleView? HairStyleView { get; private set; }

    [TemplateField]
    public HumanCharacterBackpackView? BackpackView { get; private set; }

    /// <summary>The figure's own camera, which draws only the figure's layer into <see cref="Target"/>.</summary>
    [TemplateField]
    public Camera? FigureCamera { get; private set; }

    [TemplateField]
    public int FigureLayer { get; private set; } = GameLayers.Figure;

    /// <summary>Where the figure stands: far from every level, so no other camera sees it or its lights.</summary>
    [TemplateField]
    public System.Numerics.Vector3 FigurePosition { get; private set; }

    [TemplateField]
    public int TargetWidth { get; private set; } = 512;

    [TemplateField]
    public int TargetHeight { get; private set; } = 768;

    public RenderTarget? Target => FigureCamera?.TargetTexture;

    /// <summary>
    /// The live figure, or a new one beside the game's root that outlives the levels: the inventory screen's
    /// set-up runs once, so one figure serves every later opening.
    /// </summary>
    public static HumanCharacterVisualsController? GetOrCreate()
    {
        var live = Tidefall.Host.Engine.Current.Objects.FindAll<HumanCharacterVisualsController>(true).FirstOrDefault(f => f.IsAlive);
        if (live != null) return live;
        var parent = GameManager.Instance?.SceneObject.Transform.Parent?.SceneObject;
        var figure = AssetResourcesManager.Instantiate(TemplateKey, parent, false)?.GetComponent<HumanCharacterVisualsController>();
        if (figure == null) return null;
        figure.SceneObject.KeepAlive = parent == null;
        figure.Transform.Position = figure.FigurePosition;
        figure.Init();
        return figure;
    }

    /// <summary>Follows the world player's slots and looks; without a world player it stays bare.</summary>
    public void Init()
    {
        var player = GlobalWorldController.Instance?.PlayerEntity;
        if (player == null)
        {
            PrepareView();
            return;
        }
        var inventory = player.Inventory.PlayerInventory;
        Init(inventory.Clothing, inventory.Backpack.BackpackSlotInventory, player.Appearance);
    }

    /// <summary>A bare figure that reads these slots and looks.</summary>
    public void Init(ClothingEquipment clothing, IInventory backpackSlot, PlayerAppearance appearance)
    {
        _clothing = clothing;
        _backpackSlot = backpackSlot;
        PrepareView();
        ClothingView?.Init();
        HairStyleView?.Init(appearance);
        BackpackView?.HideAll();
    }

    public void PutOn(ItemBase item)
    {
        if (_clothing == null) return;
        switch (item.CommonItemProperties?.ItemCategory)
        {
            case ItemCategory.Clothing:
                ClothingView?.PutOn(item);
                BackpackView?.UpdateStraps(_backpackSlot, _clothing);
                HairStyleView?.UpdateHairstyle(_clothing);
                break;
            case ItemCategory.Backpack:
                BackpackView?.ShowBackpack(item);
                BackpackView?.UpdateStraps(_backpackSlot, _clothing);
                break;
        }
    }

    public void TakeOff(WearPoint wearPoint)
    {
        if (_clothing == null) return;
        ClothingView?.TakeOff(wearPoint);
        BackpackView?.UpdateStraps(_backpackSlot, _clothing);
        HairStyleView?.UpdateHairstyle(_clothing);
    }

    public void RemoveBackpack() => BackpackView?.HideAll();

    /// <summary>Dresses the figure from the slots as the slot views do when they are set up.</summary>
    public void DressFromSlots()
    {
        if (_clothing == null) return;
        foreach (var slot in _clothing.GetSlots())
        {
            if (slot.IsEmpty) TakeOff(WearPointOf(_clothing, slot));
            else PutOn(slot.GetItemHolder().GetItem());
        }
        if (_backpackSlot.GetSlots()[0].IsEmpty) RemoveBackpack();
        else PutOn(_backpackSlot.GetSlots()[0].GetItemHolder().GetItem());
    }

    private static WearPoint WearPointOf(ClothingEquipment clothing, ItemHolderSlot slot) =>
        slot == clothing.HeadSlot ? WearPoint.Head : slot == clothing.BodySlot ? WearPoint.Body : slot == clothing.LegsSlot ? WearPoint.Legs : WearPoint.Feet;

    /// <summary>Only the figure's camera sees the figure, and it draws into the image the screen shows.</summary>
    private void PrepareView()
    {
        SetLayer(SceneObject);
        if (FigureCamera == null) return;
        FigureCamera.CullingMask = 1 << FigureLayer;
        FigureCamera.TargetTexture ??= new RenderTarget(TargetWidth, TargetHeight);
    }

    private void SetLayer(SceneObject obj)
    {
        obj.Layer = FigureLayer;
        foreach (var child in obj.Transform.Children) SetLayer(child.SceneObject);
    }
}
