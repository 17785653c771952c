using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Slots;

/// <summary>The requirement of a plain slot: every item, drag and drop allowed, no confirmation.</summary>
public sealed class AnySlotRequirement : SlotRequirement
{
    internal AnySlotRequirement()
        : base(null)
    {
    }

    public override bool IsDropAllowed() => true;

    public override bool IsDragAllowed() => true;

    public override TransferConfirmRequirement GetConfirmRequirement() => TransferConfirmRequirement.None;

    public override bool Accepts(ItemBase item) => true;
}
