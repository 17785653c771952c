using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player.Progression;

/// <summary>Progress toward one achievement; it unlocks once the value reaches the template's finish value, for good.</summary>
public class AchievementProgress
{
    public const string CurrentValueKey = "current_value";
    public const string IsUnlockedKey = "is_unlocked";

    private readonly AchievementsController _controller;

    /// <summary>Starts from the saved <paramref name="record"/>; none (or JSON null) starts at 0, locked.</summary>
    public AchievementProgress(AchievementTemplate template, AchievementsController controller, JsonNode? record)
    {
        Template = template;
        _controller = controller;
        if (record == null || record.IsNull) return;
        CurrentValue = record.GetInt(CurrentValueKey, 0);
        IsUnlocked = record.GetBool(IsUnlockedKey, false);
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

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(CurrentValueKey, CurrentValue);
        node.AddField(IsUnlockedKey, IsUnlocked);
        return node;
    }

    protected virtual void OnUnlocked()
    {
    }
}
