/*
 * Checks melee swings with a knife whose template is replaced by one with round timings. The
 * constructor installs the template, makes the holder and equips it, so each test begins idle with
 * the knife in hand. A test usually aims at a FakeHitable through the fixture, raises press and
 * release commands, ticks in frames of 0.1 s and then reads the hits, sounds, effects and damage
 * texts. The hit lands 0.4 s into a swing and not at the press, so a test must tick past that
 * moment before it looks.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.Weapons;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Weapons.Melee;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Tests.Player.Equipment;
using Tidefall.Game.Ui.Effects;

namespace Tidefall.Game.Tests.Player.Weapons.Melee;

public sealed class MeleeWeaponTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly EquipmentFixture _bed = new();
    private readonly ItemHolder _knife;

    public MeleeWeaponTests()
    {
        // One swing a second with its hit at 0.4 s, so the hit times read plainly.
        GameContext.Current.Catalogue.MeleeWeaponTemplates["knife"] = new MeleeWeaponTemplate("knife", JsonNode.Parse("""
            { "hand_weapon_prefabs": { "in_hand_prefab": "knife_in_hand" },
              "melee_weapon_data": { "attack_time": 1.0, "hit_event_time": 0.4, "attack_air_sound": "swing_air",
                "attack_wood_sound": "hit_wood", "attack_stone_sound": "hit_stone", "attack_body_sound": "hit_body" } }
            """));
        // Made after the template is in the catalogue, so that the knife takes the timings above.
        _knife = EquipmentFixture.Holder("knife");
        _bed.Equipment.Equip(_knife);
        _bed.Tick(3);
    }

    public void Dispose() => _bed.Dispose();

    private MeleeWeaponController Controller => _bed.Equipment.MeleeManager!.Adapter!.Controller;

    /// <summary>
    /// Finished effects stay in the pool as inactive objects, so only active ones count as shown.
    /// </summary>
    private IEnumerable<string> Effects => _bed.Host.Engine.Objects.FindAll<PoolableParticleController>().Where(e => e.SceneObject.ActiveSelf).Select(e => e.PoolKey);

    private IEnumerable<string> DamageTexts => _bed.Notifications
        .Where(m => m.Name == EventBusNames.NotificationEvents.ShowDamage).Select(m => ((ResourceIncomeNotification)m.Payload!).Text);

    /// <summary>Seconds after the press at which each hit landed, ticking <paramref name="frames"/> frames.</summary>
    private List<float> HitTimes(FakeHitable target, int frames)
    {
        var times = new List<float>();
        for (var i = 1; i <= frames; i++)
        {
            // Compares the hit count around a single frame, so a time is noted once per frame in
            // which a hit landed. Rounding lets i * Frame equal literals such as 0.4f.
            var before = target.Hits.Count;
            _bed.Tick(1, Frame);
            if (target.Hits.Count > before) times.Add(MathF.Round(i * Frame, 2));
        }
        return times;
    }

    [Fact]
    public void Equipping_shows_the_knife_for_three_tenths_of_a_second_then_idles_in_the_melee_hud()
    {
        Assert.Same(Controller.IdleState, Controller.CurrentState);
        Assert.True(_bed.Melee.SceneObject.ActiveSelf);
        Assert.Equal("knife_in_hand", _bed.Melee.CurrentWeaponObject!.Name);
        Assert.Equal(Tidefall.Game.Player.Equipment.PlayerHudMode.MeleeWeapon, _bed.View.Modes[^1]);
    }

    [Fact]
    public void Holding_action_hits_at_each_swings_hit_moment_with_the_players_target_and_the_hit_point()
    {
        var target = _bed.Aim(HitableMaterialType.Wood);
        var player = new Tidefall.Host.Objects.SceneObject(_bed.Host.Engine, "PlayerTarget").AddComponent<ImTarget>();
        _bed.View.Target = player;
        ItemButtonCommands.Raise<ActionPressedCommand>();
        // 25 frames are 2.5 s: one hit 0.4 s into each of three swings of 1 s.
        Assert.Equal([0.4f, 1.4f, 2.4f], HitTimes(target, 25));
        var hit = target.Hits[0];
        // Comparing tuples checks the source, item, damage factor and hit point together. The cast
        // makes the expected point nullable to match HitPosition.
        Assert.Equal((player, _knife.GetItem(), 1f, (Vector3?)new Vector3(0, 1, 2)), (hit.Source, hit.Item, hit.DamageCoeff, hit.HitPosition));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_swings_once()
    {
        var target = _bed.Aim(HitableMaterialType.Stone);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        // No tick lies between press and release, so the swing has to start from the press itself
        // and not from a button polled in the next frame.
        ItemButtonCommands.Raise<ActionReleasedCommand>();
        Assert.Equal([0.4f], HitTimes(target, 30));
        // After 3 s, well past the single swing, the controller is still in its attack state; the
        // one hit above is what shows that it stopped swinging.
        Assert.Same(Controller.AttackState, Controller.CurrentState);
    }

    [Fact]
    public void An_interrupt_before_the_hit_moment_deals_no_hit()
    {
        var target = _bed.Aim(HitableMaterialType.Wood);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        // 0.3 s is one frame short of the hit at 0.4 s. The 2 s that follow would show a late hit,
        // or a new swing, if the interrupt had not ended the attack.
        _bed.Tick(3, Frame);
        _bed.Equipment.Interrupt();
        _bed.Tick(20, Frame);
        Assert.Empty(target.Hits);
        Assert.Same(Controller.IdleState, Controller.CurrentState);
    }

    /// <summary>
    /// A null material means nothing is aimed at, which gives the air sound and no effect. Meat has
    /// its own sound but shares its chips with stone, and turning particles off leaves the sound as
    /// it was.
    /// </summary>
    [Theory]
    [InlineData(null, true, "swing_air", null)]
    [InlineData(HitableMaterialType.Wood, true, "hit_wood", "VfxTreeMine")]
    [InlineData(HitableMaterialType.Stone, true, "hit_stone", "VfxStoneMine")]
    [InlineData(HitableMaterialType.Meat, true, "hit_body", "VfxStoneMine")]
    [InlineData(HitableMaterialType.Wood, false, "hit_wood", null)]
    public void A_hit_sounds_and_chips_by_its_material(HitableMaterialType? material, bool effects, string sound, string? effect)
    {
        GameSettingsManager.Settings.Graphics.ParticleEffects = effects;
        if (material is { } m) _bed.Aim(m);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        ItemButtonCommands.Raise<ActionReleasedCommand>();
        // 0.5 s goes past the hit moment, when sound and effect are chosen, and ends before a
        // second swing could begin.
        _bed.Tick(5, Frame);
        Assert.Equal([sound], _bed.PlayingSounds);
        Assert.Equal(effect == null ? [] : [effect], Effects);
    }

    /// <summary>
    /// The health shown is held between 0 and the maximum, so -5 reads 0/100 and 150 reads 100/100,
    /// while a fraction such as 37.5 is kept.
    /// </summary>
    [Theory]
    [InlineData(37.5f, 100f, true, "37.5/100")]
    [InlineData(-5f, 100f, true, "0/100")]
    [InlineData(150f, 100f, true, "100/100")]
    [InlineData(50f, 100f, false, null)]
    public void A_hitable_that_shows_its_damage_gets_its_health_on_screen(float health, float max, bool show, string? text)
    {
        _bed.Aim(HitableMaterialType.Meat, health, max, show);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        ItemButtonCommands.Raise<ActionReleasedCommand>();
        _bed.Tick(5, Frame);
        Assert.Equal(text == null ? [] : [text], DamageTexts);
    }

    [Fact]
    public void Each_hit_wears_the_knife_and_the_breaking_hit_still_shows_its_text_and_empties_the_hands()
    {
        var knife = _knife.GetItem();
        // Each hit takes 30 points, or 0.3 of the condition: 1, 0.7, 0.4, 0.1, and the fourth hit
        // breaks the knife.
        knife.ConditionProperties = knife.ConditionProperties with { SelfdestroyPoints = 30 };
        var target = _bed.Aim(HitableMaterialType.Wood, showDamage: true);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        _bed.Tick(5, Frame);
        Assert.Equal(0.7f, _knife.ConditionProperty.Condition, 4);
        // Together with the first five frames this makes 3.5 s, enough for hits at 0.4, 1.4, 2.4
        // and 3.4 s.
        _bed.Tick(30, Frame);
        Assert.Equal(4, target.Hits.Count);
        // The fourth text belongs to the breaking hit, so the damage has to be shown even though
        // that same hit takes the knife out of the hands.
        Assert.Equal(4, DamageTexts.Count());
        Assert.Same(_bed.Equipment.EmptyHandsManager, _bed.Equipment.CurrentManager);
        Assert.False(_bed.Melee.SceneObject.ActiveSelf);
        Assert.True(_knife.IsBroken());
    }

    [Fact]
    public void A_weapon_without_damage_swings_silently()
    {
        var knife = _knife.GetItem();
        // Changed before the press, so the swing finds no damage to deal. A wooden target is in
        // front, yet neither its sound nor the air sound plays.
        knife.CommonItemProperties = knife.CommonItemProperties with { DamagePoints = 0 };
        var target = _bed.Aim(HitableMaterialType.Wood);
        ItemButtonCommands.Raise<ActionPressedCommand>();
        // 1.2 s covers a whole swing with its hit moment, so the empty lists are not just a matter
        // of looking too early.
        _bed.Tick(12, Frame);
        Assert.Empty(target.Hits);
        Assert.Empty(_bed.PlayingSounds);
    }
}
