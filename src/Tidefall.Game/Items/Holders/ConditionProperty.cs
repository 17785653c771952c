
namespace Tidefall.Game.Items.Holders;

/// <summary>The wear of one holder, 0 to 1; only items with "condition_properties" have one of their own.</summary>
public sealed class ConditionProperty
{
    private ConditionPropertySaveModel? _record;

    /// <summary>The shared state of holders whose item does not wear.</summary>
    public static ConditionProperty Null { get; } = new();

    public float Condition { get; set; } = 1;

    public bool IsNull => ReferenceEquals(this, Null);

    /// <summary>The cached record with the current value; null for the null condition.</summary>
    public ConditionPropertySaveModel? ToSaveModel()
    {
        if (IsNull) return null;
        _record ??= ConditionPropertySaveModel.FromJson(null);
        _record.Condition = Condition;
        return _record;
    }

    /// <summary>Takes the saved value as it is (no clamping) and keeps the record as the cache.</summary>
    public void ApplySaveModel(ConditionPropertySaveModel record)
    {
        _record = record;
        Condition = record.Condition;
    }
}
