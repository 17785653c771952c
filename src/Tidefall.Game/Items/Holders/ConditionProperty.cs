
namespace Tidefall.Game.Items.Holders;

/// <summary>The wear of one holder, 0 to 1; only items with "condition_properties" have one of their own.</summary>
public sealed class ConditionProperty
{
    private ConditionPropertySaveModel? _record;
    private float _condition = 1;

    /// <summary>The shared state of holders whose item does not wear; it keeps condition 1 whatever is set.</summary>
    public static ConditionProperty Null { get; } = new();

    public float Condition
    {
        get => _condition;
        // The null state is shared by every engine of the process, so nothing may change it.
        set
        {
            if (!IsNull) _condition = value;
        }
    }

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
        if (IsNull) return;
        _record = record;
        Condition = record.Condition;
    }
}
