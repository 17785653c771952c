namespace Tidefall.Game.PlayerUi.Slots;

/// <summary>What a drag from a slot view turned out to be after its first decisive step.</summary>
public enum SlotDragKind
{
    None = 0,
    OnScrollViewDrag = 1,
    OnDrag = 2,
}
