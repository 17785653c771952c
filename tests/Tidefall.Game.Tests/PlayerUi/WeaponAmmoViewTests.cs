/*
 * Checks the ammunition label, which shows the rounds loaded in the bound weapon and the matching
 * items carried in the bag. The constructor registers a pistol that fires stones, hands the bag to
 * the amount receivers and then initialises the view with them. The test changes the bag or the
 * pistol and reads the label after each change.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.PlayerUi.Crosshairs;
using Tidefall.Game.Tests.Items;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.PlayerUi;

public sealed class WeaponAmmoViewTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly ItemWorldFixture _world = new();
    private readonly InventoryAmountReceivers _receivers = new();
    private readonly Inventory _bag = ItemWorldFixture.Inv("stone:7 -");
    /// <summary>
    /// Assigned in the constructor because a C# field initialiser cannot use other instance fields
    /// such as the host.
    /// </summary>
    private readonly UiWeaponAmmoView _view;

    public WeaponAmmoViewTests()
    {
        GameContext.Current.Catalogue.FireWeaponTemplates["pistol"] = new FireWeaponTemplate("pistol", JsonNode.Parse("""{"fire_weapon_data": {"ammo": "stone", "max_ammo": 8}}"""));
        _receivers.AddInventory(_bag);
        _view = new SceneObject(_host.Engine, "Ammo").AddComponent<UiWeaponAmmoView>();
        _view.AmmoAmountLabel = _view.SceneObject.AddComponent<UiLabel>();
        _view.Init(_receivers);
    }

    public void Dispose()
    {
        _world.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_weapon_shows_loaded_and_total_and_follows_both()
    {
        _view.Bind(ItemWorldFixture.Holder("axe", 1));
        Assert.False(_view.AmmoAmountLabel!.SceneObject.ActiveSelf);
        var pistol = ItemWorldFixture.Holder("pistol", 1);
        pistol.FireWeaponProperty.Ammo = 3;
        _view.Bind(pistol);
        Assert.Equal("3/7", _view.AmmoAmountLabel.Text);
        // Picked-up ammunition arrives through the receiver, without a poll.
        _bag.AddItem(ItemWorldFixture.Item("stone"), 2);
        Assert.Equal("3/9", _view.AmmoAmountLabel.Text);
        // Changing the loaded count is followed by a Tick, unlike the bag total above, which
        // reached the label without one.
        pistol.FireWeaponProperty.Ammo = 2;
        _view.Tick();
        Assert.Equal("2/9", _view.AmmoAmountLabel.Text);
        _view.Bind(ItemHolder.NullHolder);
        // The bag now holds 10 stones, but with no weapon bound the label has to keep its last
        // text, 2/9.
        _bag.AddItem(ItemWorldFixture.Item("stone"), 1);
        Assert.Equal("2/9", _view.AmmoAmountLabel.Text);
        Assert.Empty(_world.Data.Errors);
    }
}
