using System.Numerics;
using Tidefall.Game.Creatures.Animals;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Creatures.Humanoids;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Entities.Targets;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Creatures.Animals;

/// <summary>What the shipped creatures' attacks cost the player, from the shipped items and templates.</summary>
public sealed class CreatureDamageContentTests : IDisposable
{
    /// <summary>
    /// Enough draws to reach both ends of the range. If the wolf's 5 to 25 is drawn evenly, one
    /// draw misses the lowest unit with a chance of 0.95, and 400 in a row do so about once in a
    /// billion runs.
    /// </summary>
    private const int Rolls = 400;

    private readonly CreatureBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(BasicLifeFormType.Wolf, 5f, 25f)]
    [InlineData(BasicLifeFormType.HumanoidRaider, 6f, 18f)]
    public void An_attack_takes_its_share_of_the_players_hundred_health_and_never_kills_at_once(BasicLifeFormType kind, float least, float most)
    {
        var engine = _bed.Host.Engine;
        engine.Templates.Register("test/player_stand_in", """
            { "name": "player", "components": [ { "type": "PlayerStandInHitable" },
              { "type": "ImTarget", "mainHitableObject": { "$object": "" }, "player": true } ] }
            """);
        var target = engine.Templates.Instantiate("test/player_stand_in", null)!.GetComponent<ImTarget>()!;
        var player = target.GetComponent<PlayerStandInHitable>()!;
        Action attack = kind == BasicLifeFormType.Wolf ? WolfOn(target) : ShooterOn(kind, target);

        for (var i = 0; i < Rolls; i++) attack();

        // One hit per call, with no tick between the calls: a missed, blocked or doubled attack
        // changes the count before the ranges are looked at.
        Assert.Equal(Rolls, player.Damage.Count);
        Assert.All(player.Damage, d => Assert.InRange(d, least, most));
        // The draws cover the range, so a narrower or shifted factor shows too.
        Assert.InRange(player.Damage.Min(), least, least + 1f);
        // The top end needs its own check, since a factor that stops short of the maximum would
        // still pass the range test on each hit.
        Assert.InRange(player.Damage.Max(), most - 1f, most);
        Assert.Empty(_bed.Errors);
    }

    private Action WolfOn(ImTarget target)
    {
        var wolf = _bed.SpawnMain<PredatorAnimal>(BasicLifeFormType.Wolf, Vector3.Zero);
        // The target has to be set before the delegate is used, because Attack takes no argument.
        wolf.SetTarget(target);
        return wolf.Attack;
    }

    private Action ShooterOn(BasicLifeFormType kind, ImTarget target)
    {
        var shooter = _bed.SpawnMain<EnemyHumanoid>(kind, Vector3.Zero);
        // Shoot takes no target either, so the shooter is alerted to it first.
        shooter.ForceAlert(target);
        return shooter.Shoot;
    }
}

/// <summary>Charged as the player is: the hitting item's damage points times the hit's coefficient, out of 100.</summary>
public sealed class PlayerStandInHitable : Component, IHitable
{
    public List<float> Damage { get; } = [];

    bool IHitable.IsAlive => true;

    /// <summary>
    /// For example, an item of 20 damage points hitting with a coefficient of 0.5 is recorded as
    /// 10.
    /// </summary>
    public void Hit(HitMessage message) => Damage.Add(message.Item.CommonItemProperties.DamagePoints * message.DamageCoeff);

    public HitableMaterialType GetMaterialType() => HitableMaterialType.Meat;

    public float GetMaxHealth() => 100f;

    public float GetHealth() => 100f;

    public bool ShowDamage() => false;
}
