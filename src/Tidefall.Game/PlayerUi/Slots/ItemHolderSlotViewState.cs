using System.Numerics;

namespace Tidefall.Game.PlayerUi.Slots;

/// <summary>One state of the slot interaction machine; every notification does nothing unless a state says otherwise.</summary>
public abstract class ItemHolderSlotViewState(ItemHolderSlotInteractionController controller)
{
    protected ItemHolderSlotInteractionController Controller { get; } = controller;

    public abstract ItemHolderSlotViewStateName Name { get; }

    public virtual void Enter()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void OnPress(bool pressed)
    {
    }

    public virtual void OnDragStart()
    {
    }

    public virtual void OnDrag(Vector2 delta)
    {
    }

    /// <summary>The drag ended over <paramref name="target"/> (the slot view under the pointer, or null).</summary>
    public virtual void OnDragEnd(IItemHolderSlotView? target)
    {
    }
}
