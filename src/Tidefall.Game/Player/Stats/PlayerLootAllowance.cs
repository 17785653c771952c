using Tidefall.Game.Player.Saving;

namespace Tidefall.Game.Player.Stats;

/// <summary>
/// Points per loot-box tag that rare loot spends and time gives back, 100 an hour up to 100. A tag never asked for
/// counts as full.
/// </summary>
public sealed class PlayerLootAllowance
{
    public const float Full = 100f;

    // 100 points per 3600 seconds.
    private const float PointsPerSecond = 0.027777778f;

    private readonly List<string> _tags = [];

    /// <summary>The live table; the save bridge stores it in the player record as it is.</summary>
    public Dictionary<string, float> Points { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The tag's points; a tag never asked for is first stored full.</summary>
    public float Get(string tag)
    {
        if (Points.TryGetValue(tag, out var points)) return points;
        Points[tag] = Full;
        return Full;
    }

    public void Spend(string tag, float amount) => Points[tag] = MathF.Max(Get(tag) - amount, 0);

    /// <summary>Raises every tag below 100 by the points of <paramref name="seconds"/>, to at most 100; higher ones stay.</summary>
    public void Regenerate(float seconds)
    {
        var increment = seconds * PointsPerSecond;
        // A copy of the tags, so the table may be written while it is walked.
        _tags.Clear();
        _tags.AddRange(Points.Keys);
        foreach (var tag in _tags)
        {
            var points = Points[tag];
            if (points < Full) Points[tag] = MathF.Min(points + increment, Full);
        }
    }

    public void Regenerate(TimeSpan span) => Regenerate((float)span.TotalSeconds);

    /// <summary>A copy of the saved table; a loaded value is kept as stored, even above 100.</summary>
    public void Load(PlayerSaveModel record) => Points = new Dictionary<string, float>(record.LootAmounts, StringComparer.Ordinal);
}
