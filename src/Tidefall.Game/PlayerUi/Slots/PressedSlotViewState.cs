namespace Tidefall.Game.PlayerUi.Slots;

internal sealed class PressedSlotViewState(ItemHolderSlotInteractionController controller) : ItemHolderSlotViewState(controller)
{
    public const float LongTapSeconds = 0.5f;

    private float _timer;

    public override ItemHolderSlotViewStateName Name => ItemHolderSlotViewStateName.Pressed;

    public override void Enter() => _timer = 0f;

    // Only ticks advance the timer, so views whose controller is not ticked (the HUD's quick slots) always select.
    public override void Tick(float dt)
    {
        _timer += dt;
        if (_timer > LongTapSeconds) Controller.GoTo(ItemHolderSlotViewStateName.LongTap);
    }

    public override void OnPress(bool pressed)
    {
        if (pressed) return;
        Controller.SelectActiveView();
        Controller.GoTo(ItemHolderSlotViewStateName.Idle);
    }

    public override void OnDragStart() => Controller.GoTo(ItemHolderSlotViewStateName.Drag);
}
