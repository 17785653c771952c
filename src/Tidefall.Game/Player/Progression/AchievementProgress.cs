using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Player.Progression;

/// <summary>Progress toward one achievement; it unlocks once the value reaches the template's finish value, for good.</summary>
public class AchievementProgress : ISaveRecord
{
    public const string CurrentValueKey = "current_value";
    public const string IsUnlockedKey = "is_unlocked";

    private static readonly SaveRecordShape<AchievementProgress> Shape = new SaveRecordShape<AchievementProgress>()
        .Whole(CurrentValueKey, static r => r.CurrentValue, static (r, v) => r.CurrentValue = v)
        .Flag(IsUnlockedKey, static r => r.IsUnlocked, static (r, v) => r.IsUnlocked = v);

    private readonly AchievementsController _controller;

    /// <summary>Starts from the saved <paramref name="record"/>; none (or JSON null) starts at 0, locked.</summary>
    public AchievementProgress(AchievementTemplate template, AchievementsController controller, JsonNode? record, SaveReading? at = null)
    {
        Template = template;
        _controller = controller;
        if (record is { IsNull: false }) Shape.Read(this, record, at);
    }

    public AchievementTemplate Template { get; }

    public int CurrentValue { get; private set; }

    public bool IsUnlocked { get; private set; }

    public void AddProgress(int amount)
    {
        if (IsUnlocked) return;
        CurrentValue += amount;
        IsUnlocked = CurrentValue >= Template.FinishValue;
        _controller.ReportProgress(this);
        if (!IsUnlocked) return;
        OnUnlocked();
        // An unlock is kept at once, whatever happens to the running game.
        _controller.Save();
    }

    public JsonNode ToJson() => Shape.Write(this);

    protected virtual void OnUnlocked()
    {
    }
}
