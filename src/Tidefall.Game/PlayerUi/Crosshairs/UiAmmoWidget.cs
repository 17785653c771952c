using System.Globalization;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crosshairs;

/// <summary>
/// A weapon's ammunition on the HUD: the ammunition's icon, "loaded/total" and a bar of the loaded share of the
/// magazine. It is shown with the weapon's holder and the ammunition item, and counts only while shown.
/// </summary>
public sealed class UiAmmoWidget : UiBaseWidgetView, IInventoryItemAmountReceiver
{
    public const string WeaponItemHolderParameter = "weapon_item_holder";
    public const string AmmoItemParameter = "ammo_item";
    public const int IconSize = 80;

    private ItemBase _ammoItem = ItemBase.NullItem;
    private ItemHolder _holder = ItemHolder.NullHolder;
    private int _total;
    private int _loaded;

    public UiLabel? AmmoLabel { get; set; }

    public UiSprite? IconSprite { get; set; }

    public UiSprite? FilledSprite { get; set; }

    /// <summary>The counts to follow; the player's inventories when not set before initialisation.</summary>
    public InventoryAmountReceivers? Receivers { get; set; }

    protected override void OnInitialized() =>
        Receivers ??= GlobalWorldController.Instance?.PlayerEntity?.Inventory.PlayerInventory.AmountReceivers;

    protected override void OnShow(IReadOnlyDictionary<string, object?>? parameters)
    {
        Release();
        _holder = parameters?.GetValueOrDefault(WeaponItemHolderParameter) as ItemHolder ?? ItemHolder.NullHolder;
        _ammoItem = parameters?.GetValueOrDefault(AmmoItemParameter) as ItemBase ?? ItemBase.NullItem;
        _loaded = _holder.IsNull ? 0 : _holder.FireWeaponProperty.Ammo;
        _total = 0;
        if (!_ammoItem.IsNull)
        {
            Receivers?.AddReceiver(this, _ammoItem);
            _total = Receivers?.CountItem(_ammoItem) ?? 0;
            if (IconSprite != null)
            {
                SpriteDataHelper.SetSprite(IconSprite, _ammoItem.CommonItemProperties?.Icon);
                SpriteDataHelper.FitSprite(IconSprite, IconSize, IconSize);
            }
        }
        Draw();
    }

    protected override void OnHide() => Release();

    protected override void OnDestroyView() => Release();

    protected override void OnUpdate(float dt)
    {
        if (_holder.IsNull || _holder.FireWeaponProperty.Ammo == _loaded) return;
        _loaded = _holder.FireWeaponProperty.Ammo;
        Draw();
    }

    public void OnItemAmountChanged(int total)
    {
        if (total == _total) return;
        _total = total;
        Draw();
    }

    public void Draw()
    {
        if (AmmoLabel != null) AmmoLabel.Text = _loaded.ToString(CultureInfo.InvariantCulture) + "/" + _total.ToString(CultureInfo.InvariantCulture);
        if (FilledSprite == null) return;
        // A weapon without a magazine size shows an empty bar, never a division by zero.
        var max = UiWeaponAmmoView.FindWeaponTemplate(_holder)?.MaxAmmo ?? 0;
        FilledSprite.FillAmount = max > 0 ? Math.Clamp((float)_loaded / max, 0f, 1f) : 0f;
    }

    private void Release()
    {
        if (_ammoItem.IsNull) return;
        Receivers?.RemoveReceiver(this, _ammoItem);
        _ammoItem = ItemBase.NullItem;
    }
}
