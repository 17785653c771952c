using Tidefall.Game.Items.Templates;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Items.Slots;

/// <summary>
/// Decides what may be dropped on a slot, whether its holder may be dragged out and whether a move needs a
/// confirmation, from a slot requirement template. Without a template it refuses everything and says so each time.
/// </summary>
public class SlotRequirement
{
    private readonly SlotRequirementTemplate? _template;

    protected SlotRequirement(SlotRequirementTemplate? template) => _template = template;

    /// <summary>The shared requirement that allows everything.</summary>
    public static SlotRequirement Default { get; } = new AnySlotRequirement();

    public static SlotRequirement Create(SlotRequirementTemplate? template) => new(template);

    public SlotRequirementTemplate? GetTemplate() => _template;

    public virtual bool IsDropAllowed() => IsValid() && !_template!.LockedOnDrop;

    public virtual bool IsDragAllowed() => IsValid() && !_template!.LockedOnDrag;

    public virtual TransferConfirmRequirement GetConfirmRequirement() => IsValid() ? _template!.ConfirmType : TransferConfirmRequirement.None;

    /// <summary>True with no conditions, else as soon as one condition matches.</summary>
    public virtual bool Accepts(ItemBase item)
    {
        if (!IsValid()) return false;
        var conditions = _template!.Conditions;
        if (conditions.Count == 0) return true;
        foreach (var condition in conditions)
        {
            if (condition.Matches(item)) return true;
        }
        return false;
    }

    private bool IsValid()
    {
        if (_template != null) return true;
        Log.Error("Item Slot Requirement Template is null");
        return false;
    }
}
