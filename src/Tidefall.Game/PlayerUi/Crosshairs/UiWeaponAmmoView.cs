/*
 * Follows the ammunition of one holder at a time. Bind drops the old registration, finds the
 * weapon's template and, if that has an ammunition item, registers for its amount; from then on
 * Tick picks up changes in the loaded count and OnItemAmountChanged brings the total. Init has to
 * come before Bind, or there are no receivers to register with and the total stays 0. Release ends
 * the registration, both on a new Bind and on destruction.
 */
using System.Globalization;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Crosshairs;

/// <summary>
/// The "loaded/total" count of a quick slot holding a fire weapon: the loaded count is polled each tick, the total
/// of its ammunition in the player's inventories arrives from the amount receivers.
/// </summary>
public sealed class UiWeaponAmmoView : Component, IInventoryItemAmountReceiver
{
    public const string Format = "{0}/{1}";

    private InventoryAmountReceivers? _receivers;
    private ItemHolder _holder = ItemHolder.NullHolder;
    private FireWeaponTemplate? _template;
    /// <summary>
    /// Also records whether Release has anything to undo: NullItem means it does not.
    /// </summary>
    private ItemBase _ammoItem = ItemBase.NullItem;
    /// <summary>
    /// The loaded count Tick last saw, kept so that the label is redrawn only on a change.
    /// </summary>
    private int _loaded = -1;

    public UiLabel? AmmoAmountLabel { get; set; }

    public int Total { get; private set; }

    public bool IsActive { get; private set; }

    public void Init(InventoryAmountReceivers? receivers) => _receivers = receivers;

    public void Bind(ItemHolder holder)
    {
        // Must run before the fields change, as it needs the previous ammunition item to remove
        // the receiver.
        Release();
        _holder = holder;
        _template = FindWeaponTemplate(holder);
        // The pattern rejects a missing template, a null ammunition item and the null item alike;
        // each of them hides the label and turns Tick off.
        if (_template?.AmmoItem is { IsNull: false } ammo)
        {
            _ammoItem = ammo;
            _receivers?.AddReceiver(this, ammo);
            Total = _receivers?.CountItem(ammo) ?? 0;
            _loaded = holder.FireWeaponProperty.Ammo;
            Draw();
            IsActive = true;
            return;
        }
        AmmoAmountLabel?.SceneObject.SetActive(false);
        IsActive = false;
    }

    public void Release()
    {
        if (_ammoItem.IsNull) return;
        _receivers?.RemoveReceiver(this, _ammoItem);
        // Reset so that another Release, for instance on destruction, does nothing.
        _ammoItem = ItemBase.NullItem;
    }

    public void Tick()
    {
        // IsActive is tested first, so the ammunition of a holder without a usable fire weapon is
        // not read.
        if (!IsActive || _holder.FireWeaponProperty.Ammo == _loaded) return;
        _loaded = _holder.FireWeaponProperty.Ammo;
        Draw();
    }

    public void OnItemAmountChanged(int total)
    {
        Total = total;
        Draw();
    }

    public void Draw()
    {
        if (AmmoAmountLabel == null) return;
        // Switched on again here because an earlier Bind to something other than a fire weapon may
        // have hidden the label.
        AmmoAmountLabel.SceneObject.SetActive(true);
        // The loaded count comes straight from the holder, not from _loaded, so a redraw caused by
        // a new total also shows the current magazine: 12 loaded and 90 in the inventories give
        // "12/90".
        AmmoAmountLabel.Text = string.Format(CultureInfo.InvariantCulture, Format, _holder.FireWeaponProperty.Ammo, Total);
    }

    /// <summary>The fire weapon template of the holder's item, or null for anything but a fire weapon.</summary>
    internal static FireWeaponTemplate? FindWeaponTemplate(ItemHolder holder) =>
        holder.IsNull || holder.FireWeaponProperty.IsNull || !holder.GetItem().FireWeaponLinkProperties.IsPresent
            ? null
            : holder.GetItem().FireWeaponLinkProperties.GetFireWeaponTemplate();

    protected override void OnDestroyed() => Release();
}
