/*
 * Checks which values weapon templates take when their JSON leaves fields or whole blocks out.
 * Each test parses a small inline node and passes it straight to a template constructor, with the
 * host and the fixture opened beforehand. Defaults such as the shot times apply when the weapon's
 * data block is present, even if it is empty.
 */
using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Weapons;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Data;

public sealed class WeaponTemplateTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();

    public WeaponTemplateTests() => _data.Open();

    public void Dispose()
    {
        _data.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void Fire_weapon_defaults()
    {
        var w = new FireWeaponTemplate("gun", JsonNode.Parse("""{"fire_weapon_data":{"weapon_category":"Pistol","fire_type":"laser","manual_aim_data":{}}}"""));
        Assert.True(w.Loaded);
        // Neither Pistol nor laser is taken as a value here: the fields end up as None and Single,
        // and no exception is thrown.
        Assert.Equal(WeaponCategory.None, w.WeaponCategory);
        Assert.Equal(FireType.Single, w.FireType);
        Assert.Equal(AmmoType.Bullet, w.AmmoType);
        Assert.Equal(0.25f, w.ShotEventTime);
        Assert.Equal(0.5f, w.ShotActionTime);
        Assert.Equal(50f, w.DefaultFieldOfView);
        Assert.True(w.HasManualAim);
        // An empty manual_aim_data block is enough to switch manual aim on, with these values
        // filled in.
        Assert.Equal(new ManualAimData(Vector3.Zero, Vector3.Zero, 40), w.ManualAim);
        Assert.True(w.AmmoItem!.IsNull);
        Assert.Null(w.HandWeaponPrefabs.WorldPrefab);
    }

    [Fact]
    public void Entry_without_block_keeps_zero_values()
    {
        var w = new FireWeaponTemplate("gun", JsonNode.Parse("""{"hand_weapon_prefabs":{"world_prefab":"w"}}"""));
        Assert.False(w.Loaded);
        // Without the fire_weapon_data block the time stays 0 and does not become the default of
        // 0.25.
        Assert.Equal(0f, w.ShotEventTime);
        Assert.Null(w.UpgradeLevels);
        Assert.Equal("w", w.HandWeaponPrefabs.WorldPrefab);
        // A prefab missing from a block that is present gives empty text, whereas a missing block
        // gives null, as the other tests show.
        Assert.Equal("", w.HandWeaponPrefabs.InHandPrefab);
    }

    [Fact]
    public void Duplicate_upgrade_level_is_an_error()
    {
        // The keys a and b differ, so the clash is between the level numbers.
        var node = JsonNode.Parse("""{"fire_weapon_data":{"upgrade_levels":{"a":{"level":1},"b":{"level":1}}}}""");
        Assert.Throws<FormatException>(() => new FireWeaponTemplate("gun", node));
    }

    [Fact]
    public void Melee_defaults()
    {
        var m = new MeleeWeaponTemplate("axe", JsonNode.Parse("""{"melee_weapon_data":{}}"""));
        Assert.True(m.CanUseUnderwater);
        Assert.Equal(3f, m.HitDistance);
        Assert.Equal(1f, m.WoodMiningFactor);
        Assert.Null(m.HandWeaponPrefabs.InHandPrefab);
    }
}
