/*
 * Scans the active targets periodically and buffers those that match the enabled kinds and lie
 * within range. Tick counts the timer down and calls SearchNow, which restarts it and rescans at
 * once; other code may call that directly. Search compares squared distances, overwrites
 * TargetsBuffer in place and then updates HasTargets, so readers should take only the first
 * FoundCount slots.
 */
using System.Numerics;
using Tidefall.Game.Entities.Targets;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Lifeforms;

/// <summary>
/// Once a second, the nearest living target of the kinds asked for within range in slot 0 of a fixed buffer, and
/// up to two more met after a nearer one; slots beyond <see cref="FoundCount"/> keep what they last held.
/// </summary>
public sealed class LifeFormTargetFinder : Component
{
    public const float SearchPeriod = 1f;
    public const int FoundLimit = 3;

    private float _maxRange;
    private float _rangeSqr;
    /// <summary>
    /// Starts at zero, so the first Tick searches at once.
    /// </summary>
    private float _timer;
    private Transform? _own;

    [TemplateField]
    public bool FindAnimals { get; set; }

    [TemplateField]
    public bool FindPredatorAnimals { get; set; }

    [TemplateField]
    public bool FindHumanoids { get; set; }

    [TemplateField]
    public bool FindEnemyHumanoids { get; set; }

    [TemplateField]
    public bool FindPlayer { get; set; }

    /// <summary>The owner's own target, never found.</summary>
    [TemplateField]
    public ImTarget? ThisTarget { get; set; }

    [TemplateField]
    public float MaxRange
    {
        get => _maxRange;
        set => SetMaxRange(value);
    }

    public bool HasTargets { get; private set; }

    public int FoundCount { get; private set; }

    public ImTarget?[] TargetsBuffer { get; } = new ImTarget?[4];

    protected override void OnCreated() => _own = Transform;

    public void SetMaxRange(float range)
    {
        _maxRange = range;
        // Squared once here so that searches need no square root: a range of 10 stores 100.
        _rangeSqr = range * range;
    }

    public void Tick(float dt)
    {
        _timer -= dt;
        if (_timer <= 0f) SearchNow();
    }

    public void SearchNow()
    {
        _timer = SearchPeriod;
        Search();
    }

    private void Search()
    {
        FoundCount = 0;
        // Starts just above the limit so that a first target exactly at the range still takes slot
        // 0: for range 10, 100 is below 101.
        var best = _rangeSqr + 1f;
        var from = (_own ?? Transform).Position;
        var targets = ImTarget.ActiveTargets;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            if (ReferenceEquals(target, ThisTarget) || !Matches(target) || !target.IsTargetAlive) continue;
            var d = Vector3.DistanceSquared(from, target.Transform.Position);
            if (d > _rangeSqr) continue;
            // Squared distances met in the order 50, 80, 20 leave 20 in slot 0 and 80 in slot 1:
            // the nearest replaces 50, and FoundCount stays 2.
            if (d < best)
            {
                TargetsBuffer[0] = target;
                FoundCount = Math.Max(FoundCount, 1);
                best = d;
            }
            else if (FoundCount < FoundLimit)
            {
                TargetsBuffer[FoundCount++] = target;
            }
        }
        HasTargets = FoundCount > 0;
    }

    private bool Matches(ImTarget t) =>
        FindAnimals && t.Animal || FindPredatorAnimals && t.PredatorAnimal || FindHumanoids && t.Humanoid
        || FindEnemyHumanoids && t.EnemyHumanoid || FindPlayer && t.Player;
}
