using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Bow;

/// <summary>Connects the Action button to the bow while it is in the hands.</summary>
public sealed class BowAdapter(PlayerViewEquipmentComponent equipment) : ActionButtonAdapter
{
    public BowController Controller { get; } = new(equipment);

    protected override IEquipmentPlayerView? View => Controller.Equipment.View;

    public void SetItem(ItemHolder holder, BowHandsController? hands) => Controller.SetItem(holder, hands);

    /// <summary>A panel opened mid-draw lets the draw finish but starts no new one: the release never arrives.</summary>
    public void ReleaseHeld() => Controller.IsDrawHeld = false;

    public override void Tick(float dt) => Controller.CurrentState?.Tick(dt);

    protected override void OnDeactivated()
    {
        Controller.GoTo(Controller.IdleState);
        Controller.Hide();
    }

    protected override void OnActionPressed()
    {
        Controller.IsDrawHeld = true;
        Controller.CurrentState?.OnActionPressed();
    }

    protected override void OnActionReleased() => Controller.IsDrawHeld = false;
}
