/*
 * Spreads distance checks over time by walking near items more often than far ones. Register
 * evaluates an item and files it in tier 0; Tick counts down one timer per tier, and UpdateTier
 * re-evaluates the items of a due tier and refiles those whose distance now belongs elsewhere.
 * _tiers and _tierOf must agree, so filing goes through PutInTier. An evaluation can call back
 * into Unregister, and _walkedTier protects the list being walked from that.
 */
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Lod;

/// <summary>
/// Re-evaluates levels of detail in four distance tiers at four rates: within 25 m every 0.1 s, 50 m every
/// 0.25 s, 100 m every 0.5 s, the rest every second. New items start in tier 0 and move to their tier on its next walk.
/// </summary>
public sealed class LodUpdateManager
{
    public const string UnexpectedTierMessage = "Unexpected tier index ";

    private static readonly float[] Thresholds = [625f, 2500f, 10000f];
    private static readonly float[] Intervals = [0.1f, 0.25f, 0.5f, 1.0f];

    private readonly List<Transform> _tracked = [];
    private readonly List<ILodDistanceSource?>[] _tiers = [new(150), new(200), new(200), new(1000)];
    /// <summary>
    /// Tells Unregister which list to search; keys compare by reference, so two items that count as
    /// equal stay separate.
    /// </summary>
    private readonly Dictionary<ILodDistanceSource, int> _tierOf = new(ReferenceEqualityComparer.Instance);
    private readonly float[] _timers = new float[4];
    private int _walkedTier = -1;

    public IReadOnlyList<Transform> TrackedTransforms => _tracked;

    public int RegisteredCount => _tierOf.Count;

    /// <summary>
    /// Compares squared metres: 30 m gives 900, which is over 625 and within 2500, hence tier 1.
    /// </summary>
    public static int TierOf(float sqrDistance) => sqrDistance <= 625f ? 0 : sqrDistance <= 2500f ? 1 : sqrDistance <= 10000f ? 2 : 3;

    /// <summary>The tier an item is filed in, or -1 when it is not registered.</summary>
    public int GetTier(ILodDistanceSource item) => _tierOf.GetValueOrDefault(item, -1);

    public void AddTrackedTransform(Transform transform)
    {
        if (!_tracked.Contains(transform)) _tracked.Add(transform);
    }

    public void RemoveTrackedTransform(Transform transform) => _tracked.Remove(transform);

    public void Register(ILodDistanceSource item)
    {
        if (_tierOf.ContainsKey(item)) return;
        item.EvaluateDistance(_tracked, false);
        PutInTier(item, 0);
        // Makes tier 0 due on the next Tick, so a far item soon leaves it.
        _timers[0] = 0;
    }

    public void Unregister(ILodDistanceSource item)
    {
        if (!_tierOf.Remove(item, out var tier)) return;
        var list = _tiers[tier];
        var index = list.IndexOf(item);
        if (index < 0) return;
        // Removing from the list under the walk would move entries beneath its index, so the slot
        // is only emptied; this walk or a later one drops it.
        if (tier == _walkedTier) list[index] = null;
        else SwapRemove(list, index);
    }

    /// <summary>
    /// Evaluates now instead of waiting for the tier's timer. An item that is not registered is
    /// evaluated but not filed.
    /// </summary>
    public void ForceUpdate(ILodDistanceSource item)
    {
        var d = item.EvaluateDistance(_tracked, false);
        if (!_tierOf.TryGetValue(item, out var tier)) return;
        var next = TierOf(d);
        if (next == tier) return;
        Unregister(item);
        PutInTier(item, next);
    }

    public void Tick(float dt)
    {
        for (var i = 0; i < _tiers.Length; i++)
        {
            // Each tier is walked at most once per Tick and overshoot is dropped: a dt of 0.35
            // walks tier 0 once and restarts it at 0.1.
            var t = _timers[i] - dt;
            if (t <= 0)
            {
                t = Intervals[i];
                UpdateTier(i);
            }
            _timers[i] = t;
        }
    }

    /// <summary>
    /// The live list, which may hold null slots left by Unregister.
    /// </summary>
    public List<ILodDistanceSource?>? GetTierList(int tier)
    {
        if (tier is >= 0 and < 4) return _tiers[tier];
        Log.Error(UnexpectedTierMessage + tier);
        return null;
    }

    /// <summary>Nothing to release.</summary>
    public void Dispose()
    {
    }

    private void UpdateTier(int tier)
    {
        _walkedTier = tier;
        var list = _tiers[tier];
        // Backwards, because SwapRemove fills the hole with the last entry, which this walk has
        // already passed.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            var item = list[i];
            if (item == null)
            {
                SwapRemove(list, i);
                continue;
            }
            var next = TierOf(item.EvaluateDistance(_tracked, false));
            // The evaluation may have unregistered the item.
            if (next == tier || !_tierOf.ContainsKey(item) || !ReferenceEquals(list[i], item)) continue;
            SwapRemove(list, i);
            PutInTier(item, next);
        }
        _walkedTier = -1;
    }

    private void PutInTier(ILodDistanceSource item, int tier)
    {
        _tierOf[item] = tier;
        _tiers[tier].Add(item);
    }

    private static void SwapRemove(List<ILodDistanceSource?> list, int index)
    {
        var last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }
}
