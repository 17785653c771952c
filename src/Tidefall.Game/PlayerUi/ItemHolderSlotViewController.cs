/*
 * Binds to one item slot as a listener and copies its item into an icon and an amount label. Bind
 * swaps the slot and draws at once; after that, each model event leads to a full Refresh. The
 * binding ends with a new Bind or when the view is destroyed.
 */
using System.Globalization;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Logging;
using Tidefall.Host.Ui;

namespace Tidefall.Game.PlayerUi;

/// <summary>
/// The on-screen view of one item slot: the item's icon and amount, redrawn whenever the slot tells of a change.
/// Touch, drag and selection are not handled here.
/// </summary>
public sealed class ItemHolderSlotViewController : UiBaseWidgetView, IModelViewListener
{
    public const string NoSlotMessage = "No linked ItemHolder slot!";

    private ItemHolderSlot? _slot;

    public UiSprite? IconSprite { get; set; }

    public UiLabel? AmountLabel { get; set; }

    public ItemHolderSlot? GetSlot() => _slot;

    public void Bind(ItemHolderSlot? slot)
    {
        // Leaving the old slot first keeps the view from being redrawn by a slot it no longer
        // shows.
        _slot?.RemoveListener(this);
        _slot = slot;
        _slot?.AddListener(this);
        Refresh();
    }

    public void Refresh()
    {
        // Bind(null) ends up here too: the error is logged, and the icon and amount stay as last
        // drawn.
        if (_slot == null)
        {
            Log.Error(NoSlotMessage);
            return;
        }
        var holder = _slot.GetItemHolder();
        var icon = holder.IsNull ? null : holder.GetItem().CommonItemProperties?.Icon;
        if (IconSprite != null)
        {
            SpriteReference? sprite = null;
            // An item with no icon name, or one the catalogue lacks, hides the icon but still
            // shows its amount.
            var found = !string.IsNullOrEmpty(icon) && GameDataCatalogue.SpriteReferences.TryGetValue(icon, out sprite);
            IconSprite.SceneObject.SetActive(found);
            if (found)
            {
                IconSprite.AtlasName = sprite!.AtlasName ?? "";
                IconSprite.SpriteName = sprite.SpriteName ?? "";
            }
        }
        if (AmountLabel != null) AmountLabel.Text = holder.IsNull ? "" : holder.GetAmount().ToString(CultureInfo.InvariantCulture);
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload) => Refresh();

    protected override void OnDestroyView()
    {
        // Detaches without a Refresh, which would only log the missing slot.
        _slot?.RemoveListener(this);
        _slot = null;
    }
}
