using Tidefall.Game.Core.Helpers;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Creatures.Lifeforms;

// Animator parameters and the loot roll the death states call.
public abstract partial class BasicLifeForm
{
    public void SetAnimationTrigger(string name) => Animator?.SetTrigger(name);

    public void ResetAnimationTrigger(string name) => Animator?.ResetTrigger(name);

    public void UpdateSpeedParameter() => Animator?.SetFloat(SpeedParameter, Mover?.GetHorizontalSpeedSqr() ?? 0f);

    public void ResetSpeedParameter() => Animator?.SetFloat(SpeedParameter, 0f);

    /// <summary>Seconds of the first clip of that name; 0 when there is none.</summary>
    public float GetClipLength(string clipName) => Animator?.GetClipLength(clipName) ?? 0f;

    /// <summary>Opens the loot to the player and fills it with the template's drops that came up.</summary>
    public void RollLoot()
    {
        if (LootInventory == null || Template == null) return;
        LootInventory.Enabled = true;
        LootInventory.Fill(RollDrops());
    }

    /// <summary>Each of the template's drops whose roll of 0..99 comes below its chance, with its amount.</summary>
    public Dictionary<string, int> RollDrops()
    {
        var drops = new Dictionary<string, int>(StringComparer.Ordinal);
        if (Template == null) return drops;
        foreach (var entry in Template.Items)
        {
            var roll = GameRandom.Range(0, 100);
            if (entry.Chance <= roll || string.IsNullOrEmpty(entry.ItemName)) continue;
            drops[entry.ItemName] = Amount(entry.Amount);
        }
        return drops;
    }

    /// <summary>A whole number in [min, max); min when they are equal.</summary>
    private static int Amount(IntRange range) => GameRandom.Range(range.Min, range.Max);
}
