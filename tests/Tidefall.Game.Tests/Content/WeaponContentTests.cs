/*
 * Checks weapon content in two ways: the fire weapons through the loaded game catalogue, so item
 * links are already resolved, and the arrow components straight from the template JSON without
 * building any object. Both tests collect their problems and expect an empty list.
 */
using System.Text.Json;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Creatures.Explosions;
using Tidefall.Game.Tests.Player.Equipment;

namespace Tidefall.Game.Tests.Content;

public sealed class WeaponContentTests : IDisposable
{
    /// <summary>
    /// No test body touches it, yet it has to exist first: it is the only set-up made before
    /// GameContext.Current.Catalogue is read.
    /// </summary>
    private readonly EquipmentFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Every_fire_weapon_has_a_level_zero_and_ammunition_that_deals_damage()
    {
        var problems = new List<string>();
        foreach (var (name, weapon) in GameContext.Current.Catalogue.FireWeaponTemplates)
        {
            // Comparing with true makes a missing upgrade table count the same as a table without
            // level 0.
            if (weapon.UpgradeLevels?.ContainsKey(0) != true) problems.Add($"FireWeaponsData.json: {name}: no upgrade_levels entry of level 0");
            // The ammunition checks form one chain, so only the first that fails is reported, and
            // the later ones can rely on a known item. The blast radius matters only for rockets.
            if (weapon.AmmoItem is not { IsNull: false } ammo) problems.Add($"FireWeaponsData.json: {name}: unknown ammo '{weapon.AmmoItemName}'");
            else if (ammo.CommonItemProperties.DamagePoints <= 0) problems.Add($"Items.json: {ammo.GetName()}: the ammunition of {name} deals no damage");
            else if (weapon.AmmoType == AmmoType.Rocket && ExplosiveProperties.FromRawData(ammo.RawData).MaxRadius <= 0)
                problems.Add($"Items.json: {ammo.GetName()}: the rocket of {name} has no explosive_properties.max_radius");
        }
        Assert.Empty(problems);
    }

    /// <summary>Arrows stick in every part of a creature they can hit and in every wooden construction, and move with it.</summary>
    [Fact]
    public void Arrows_stick_in_creature_parts_and_wooden_constructions()
    {
        var templates = Path.Combine(DataFixture.RepoRoot, "content", "templates");
        var problems = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(templates, "creatures"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // Visits the object tree with a stack, carrying the path of names so that a problem
            // can point at the exact part.
            var stack = new Stack<(JsonElement Node, string Path)>([(doc.RootElement, Path.GetFileNameWithoutExtension(file))]);
            while (stack.TryPop(out var entry))
            {
                var types = Types(entry.Node);
                if (types.Contains("LifeFormHitableCollider") && !types.Contains("ArrowReparent")) problems.Add($"{entry.Path}: a hit part without ArrowReparent");
                // An object without children is a leaf; the walk goes on with what is left on the
                // stack.
                if (!entry.Node.TryGetProperty("children", out var children)) continue;
                foreach (var child in children.EnumerateArray()) stack.Push((child, $"{entry.Path}/{child.GetProperty("name").GetString()}"));
            }
        }
        foreach (var file in Directory.GetFiles(Path.Combine(templates, "placed"), "wood_*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // Only the root object is checked for constructions, unlike the creatures above.
            if (!Types(doc.RootElement).Contains("ArrowReparent")) problems.Add($"{Path.GetFileNameWithoutExtension(file)}: a wooden construction without ArrowReparent");
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// An object without components gives an empty set, so a wooden construction with none is
    /// reported and not skipped.
    /// </summary>
    private static HashSet<string> Types(JsonElement node) =>
        node.TryGetProperty("components", out var components)
            ? [.. components.EnumerateArray().Select(static c => c.GetProperty("type").GetString() ?? "")]
            : [];
}
