/*
 * Exercises a creature as a whole: damage, body parts, loot, pooling, its target finder and the
 * table of creature types. Creatures are spawned from the templates of a CreatureBed, and most
 * tests then act on a wolf directly and read its state back without ticking it. The bed also
 * gathers logged errors, which some tests use as evidence. Template lookups and active targets are
 * shared game state, so the bed is made anew for each test and disposed after it.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Items.Properties;
using Tidefall.Game.Creatures;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Localization;

namespace Tidefall.Game.Tests.Creatures.Lifeforms;

public sealed class LifeFormTests : IDisposable
{
    private readonly CreatureBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Builds a hit with no sender from an item that has little more than a name and damage points,
    /// so nothing but the two arguments shapes the damage.
    /// </summary>
    private static HitMessage Hit(float points, float coefficient) =>
        HitMessage.CreateWithCoefficient(null, new ItemBase(JsonNode.Parse("""{ "names": ["test_blade"] }"""))
        {
            CommonItemProperties = new CommonItemProperties(JsonNode.Parse("{}")) { DamagePoints = points },
        }, coefficient);

    /// <summary>
    /// The first row gives 10 * 1 * 1.5 = 15 exactly. The second gives 10 * 0.34 * 1 = 3.4, which
    /// is rounded up to 4, so the rounding comes after the multiplication.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 1.5f, 15f)]
    [InlineData(10f, 0.34f, 1f, 4f)]
    public void Damage_is_the_ceiling_of_points_times_coefficient_times_part(float points, float coefficient, float part, float removed)
    {
        var wolf = _bed.Spawn(BasicLifeFormType.Wolf, Vector3.Zero);
        var before = wolf.GetHealth();

        wolf.TakeHit(Hit(points, coefficient), part);

        Assert.Equal(removed, before - wolf.GetHealth());
    }

    [Fact]
    public void A_hit_beyond_the_health_ends_at_zero_and_a_dead_creature_ignores_the_next_one()
    {
        var wolf = _bed.Spawn(BasicLifeFormType.Wolf, Vector3.Zero);
        // With 5 health left, a hit of 20 must stop at 0 and not reach -15. The second hit finds
        // the creature dead and is not counted, so Hits stays 1.
        wolf.SetHealth(5);

        wolf.TakeHit(Hit(20, 1), 1);
        wolf.TakeHit(Hit(20, 1), 1);

        Assert.Equal((0f, 1, false), (wolf.GetHealth(), wolf.Hits, wolf.IsLifeFormAlive));
        Assert.False(((IHitable)wolf.GetComponentInChildren<LifeFormHitableCollider>()!).IsAlive);
    }

    [Fact]
    public void Every_body_part_of_every_type_table_template_leads_to_its_life_form_with_its_multiplier()
    {
        foreach (var type in Enum.GetValues<BasicLifeFormType>().Where(t => t != BasicLifeFormType.None))
        {
            // The enum value sets the place, 5 m apart along x, so that creatures of different
            // types do not stand in one another.
            var creature = _bed.Spawn(type, new Vector3((int)type * 5, 0, 0));
            var parts = creature.GetComponentsInChildren<LifeFormHitableCollider>();
            Assert.All(parts, p => Assert.Same(creature, p.LinkedLifeForm));
            // Distinct and Order reduce the parts to the set of multipliers in use, so each type
            // must have at least one part of each of the three strengths and none of another.
            Assert.Equal([0.6f, 1f, 2f], parts.Select(p => p.PartCoefficient).Distinct().Order());
            Assert.All(parts, p => Assert.NotNull(p.GetComponent<Tidefall.Host.Physics.Collider>()));
            Assert.Same(creature.Target!.Hitable, creature.Target.MainHitableObject!.GetComponent<LifeFormHitableCollider>());
            Assert.NotNull(creature.Mover);
        }
        // The bed collects errors over the whole loop, so a single creature that logs one while
        // spawning fails the test here.
        Assert.Empty(_bed.Errors);
    }

    /// <summary>
    /// An entry without an amount gives one item, and an entry without a chance drops on each roll.
    /// The upper bound is exclusive: min 2 and max 5 give 2, 3 or 4.
    /// </summary>
    public static TheoryData<string, int[]> Drops => new()
    {
        { """{ "item_name": "bone", "chance": 100 }""", [1] },
        { """{ "item_name": "bone", "chance": 0 }""", [] },
        { """{ "item_name": "bone", "amount": { "min": 2, "max": 5 } }""", [2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void Loot_drops_by_chance_and_amounts_come_from_min_up_to_below_max(string entry, int[] amounts)
    {
        var wolf = _bed.Spawn(BasicLifeFormType.Wolf, Vector3.Zero);
        var template = new LifeFormTemplate(JsonNode.Parse($$"""{ "life_form_name": "wolf", "life_form_name_localized": "creature-wolf", "items": [ {{entry}} ] }"""));
        // The loot inventory and the creature must share the replaced template; the creature's
        // property is written by reflection.
        wolf.LootInventory!.Init(template);
        typeof(BasicLifeForm).GetProperty(nameof(BasicLifeForm.Template))!.SetValue(wolf, template);
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            // Each roll has to replace the loot of the one before. If rolls added up, the totals
            // would soon pass 4 and the set would hold unexpected amounts.
            wolf.RollLoot();
            seen.Add(wolf.LootInventory.Inventory.GetSlots().Sum(s => s.IsEmpty ? 0 : s.GetItemHolder().GetAmount()));
        }
        // An entry that never drops still records a total of 0 on each roll, so an empty list of
        // amounts is compared with a set holding just 0.
        Assert.Equal(amounts.Length == 0 ? [0] : amounts, seen.Order());
    }

    [Fact]
    public void The_loot_hint_is_empty_until_the_roll_and_then_names_the_creature()
    {
        var wolf = _bed.Spawn(BasicLifeFormType.Wolf, Vector3.Zero);
        Assert.Equal("", wolf.LootInventory!.GetHint());

        wolf.RollLoot();

        Assert.Equal(Localization.Get("creature-wolf"), wolf.LootInventory.GetHint());
        Assert.NotEqual("", wolf.LootInventory.GetHint());
    }

    [Fact]
    public void Pushing_and_popping_switch_the_target_mover_and_loot_and_the_tick()
    {
        var wolf = _bed.Spawn(BasicLifeFormType.Wolf, Vector3.Zero);
        wolf.RollLoot();

        wolf.OnPushToPool();
        // The last value is the creature's own Disabled flag, hence true while the others are
        // false. The target must also leave the shared active list, or finders could still pick a
        // pooled creature.
        Assert.Equal((false, false, false, true), (wolf.Target!.Enabled, wolf.Mover!.CharacterCollider!.Enabled, wolf.LootInventory!.Enabled, wolf.Disabled));
        Assert.DoesNotContain(wolf.Target, ImTarget.ActiveTargets);

        wolf.OnPopFromPool();
        Assert.Equal((true, true, false), (wolf.Target.Enabled, wolf.Mover.CharacterCollider.Enabled, wolf.Disabled));
        Assert.Contains(wolf.Target, ImTarget.ActiveTargets);
    }

    /// <summary>
    /// In the first row 10 is met first, then 5 is nearer and takes the first slot, and 10 is lost;
    /// 8 is not nearer and goes behind it. In the second row nothing nearer turns up later, so all
    /// three stay.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 5f, 8f }, 2, new[] { 5f, 8f })]
    [InlineData(new[] { 5f, 8f, 10f }, 3, new[] { 5f, 8f, 10f })]
    public void The_finder_keeps_the_nearest_first_and_later_ones_met_after_it(float[] distances, int count, float[] slots)
    {
        var wolf = _bed.Spawn(BasicLifeFormType.Wolf, Vector3.Zero);
        var finder = wolf.TargetFinder!;
        // Each target is paired with its distance so that the buffer can be translated back into
        // distances below.
        var met = distances.Select(d => (d, Player(new Vector3(0, 0, d)))).ToList();

        finder.SearchNow();

        Assert.Equal(count, finder.FoundCount);
        Assert.Equal(slots, finder.TargetsBuffer.Take(count).Select(t => met.Single(m => m.Item2 == t).d));
        Assert.DoesNotContain(wolf.Target, finder.TargetsBuffer);
    }

    [Fact]
    public void The_finder_never_finds_its_own_target_and_keeps_stale_slots()
    {
        var wolf = _bed.Spawn(BasicLifeFormType.Wolf, Vector3.Zero);
        var finder = wolf.TargetFinder!;
        finder.FindAnimals = true;
        var other = _bed.Spawn(BasicLifeFormType.Deer, new Vector3(0, 0, 4));

        finder.SearchNow();
        Assert.Equal(1, finder.FoundCount);
        Assert.Same(other.Target, finder.TargetsBuffer[0]);

        other.OnPushToPool();
        finder.SearchNow();
        Assert.Equal((0, false), (finder.FoundCount, finder.HasTargets));
        // The search resets the count but does not clear the buffer, so readers must go by
        // FoundCount and not by whether a slot is filled.
        Assert.Same(other.Target, finder.TargetsBuffer[0]);
    }

    [Fact]
    public void The_type_table_names_each_kind_and_a_missing_template_is_logged_once()
    {
        var table = new LifeFormTypeTable();
        table.Init();
        Assert.Equal(("None", BasicLifeFormType.None, BasicLifeFormType.Wolf), (table.GetTemplateName(BasicLifeFormType.None), table.GetType("unknown"), table.GetType("wolf")));

        // Both calls return null, but only the first may log, which the single matching error
        // below proves.
        Assert.Null(table.GetTemplate(BasicLifeFormType.None));
        Assert.Null(table.GetTemplate(BasicLifeFormType.None));
        Assert.Single(_bed.Errors, e => e.Contains("None", StringComparison.Ordinal));
        Assert.Equal(GameContext.Current.Catalogue.LifeFormTemplates["bear"], table.GetTemplate(BasicLifeFormType.Bear));
    }

    /// <summary>
    /// Makes a target that finders take for a player, with a living fake hitable and no real player
    /// behind it. It is placed after it is instantiated, so a search must come later.
    /// </summary>
    private ImTarget Player(Vector3 at)
    {
        var engine = _bed.Host.Engine;
        engine.Templates.Register("test/player_target", """
            { "name": "player", "components": [ { "type": "FakeTemplateHitable", "alive": true },
              { "type": "ImTarget", "mainHitableObject": { "$object": "" }, "player": true } ] }
            """);
        var target = engine.Templates.Instantiate("test/player_target", null)!.GetComponent<ImTarget>()!;
        target.Transform.Position = at;
        return target;
    }
}
