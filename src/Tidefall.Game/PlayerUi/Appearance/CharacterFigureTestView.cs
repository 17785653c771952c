/*
 * Builds a row of dressed figures when the component starts. For each outfit that has a view,
 * OnStarted creates a figure, moves it to its place, lets Dress clothe it and hands its image to
 * the widget. Dress gives each figure new slots and a new appearance, so none of them follows the
 * world player.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Inventory;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Appearance;

/// <summary>
/// The figure test scene: one figure per outfit, dressed through its slots as the inventory screen dresses the
/// player, each shown in its own texture widget. Outside a game it reads the configuration itself.
/// </summary>
public sealed class CharacterFigureTestView : Component
{
    private const float FigureSpacing = 40f;

    [TemplateField]
    public List<UiTexture> Views { get; private set; } = [];

    [TemplateField]
    public List<CharacterFigureOutfit> Outfits { get; private set; } = [];

    protected override void OnStarted()
    {
        if (GameManager.Instance == null) SceneObject.AddComponent<GameResourcesManager>().Initialize();
        // The shorter list decides: three outfits and two views give two figures.
        for (var i = 0; i < Outfits.Count && i < Views.Count; i++)
        {
            var figure = AssetResourcesManager.Instantiate(HumanCharacterVisualsController.TemplateKey, null, false)?.GetComponent<HumanCharacterVisualsController>();
            // A figure that cannot be created ends the whole loop, and the remaining views keep
            // the target they had.
            if (figure == null) return;
            // Figures stand 40 units apart along X, at offsets 0, 40, 80 and so on, which keeps
            // them apart although they come from one template.
            figure.Transform.Position = figure.FigurePosition + new Vector3(i * FigureSpacing, 0, 0);
            Dress(figure, Outfits[i]);
            // Read only after Dress, because the Init call in there creates the render target when
            // the camera has none.
            Views[i].Target = figure.Target;
        }
    }

    private static void Dress(HumanCharacterVisualsController figure, CharacterFigureOutfit outfit)
    {
        var clothing = new ClothingEquipment();
        var backpackSlot = new Items.Inventories.Inventory(1);
        var factory = ItemHolderFactory.GetInstance();
        foreach (var name in outfit.Items)
        {
            var holder = factory.CreateByName(name, 1);
            var item = holder.GetItem();
            // The backpack category is tested first, then the wear point picks a clothing slot; an
            // item that fits neither is logged and skipped.
            var slot = item.CommonItemProperties?.ItemCategory == ItemCategory.Backpack ? backpackSlot.GetSlots()[0]
                : item.ClothingProperties is { IsPresent: true } worn ? clothing.GetSlot(worn.WearPoint) : null;
            if (slot == null) Log.Error($"CharacterFigureTest: {name} is neither clothing nor a backpack");
            else slot.SetItemHolder(holder);
        }
        var appearance = new PlayerAppearance();
        appearance.Load(new AppearanceSaveModel { PlayerName = "Figure", CurrentBeardType = outfit.Beard, CurrentHairstyleType = outfit.Hairstyle });
        // Init must come before DressFromSlots, which does nothing until the figure has its
        // clothing slots.
        figure.Init(clothing, backpackSlot, appearance);
        figure.DressFromSlots();
    }
}
