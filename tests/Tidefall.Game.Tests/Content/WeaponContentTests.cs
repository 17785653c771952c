using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Creatures.Explosions;
using Tidefall.Game.Tests.Player.Equipment;

namespace Tidefall.Game.Tests.Content;

public sealed class WeaponContentTests : IDisposable
{
    private readonly EquipmentFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Every_fire_weapon_has_a_level_zero_and_ammunition_that_deals_damage()
    {
        var problems = new List<string>();
        foreach (var (name, weapon) in GameContext.Current.Catalogue.FireWeaponTemplates)
        {
            if (weapon.UpgradeLevels?.ContainsKey(0) != true) problems.Add($"FireWeaponsData.json: {name}: no upgrade_levels entry of level 0");
            if (weapon.AmmoItem is not { IsNull: false } ammo) problems.Add($"FireWeaponsData.json: {name}: unknown ammo '{weapon.AmmoItemName}'");
            else if (ammo.CommonItemProperties.DamagePoints <= 0) problems.Add($"Items.json: {ammo.GetName()}: the ammunition of {name} deals no damage");
            else if (weapon.AmmoType == AmmoType.Rocket && ExplosiveProperties.FromRawData(ammo.RawData).MaxRadius <= 0)
                problems.Add($"Items.json: {ammo.GetName()}: the rocket of {name} has no explosive_properties.max_radius");
        }
        Assert.Empty(problems);
    }
}
