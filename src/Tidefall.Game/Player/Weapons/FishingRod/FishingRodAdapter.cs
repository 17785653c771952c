using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.FishingRod;

/// <summary>Connects the Action button to the rod while it is in the hands.</summary>
public sealed class FishingRodAdapter(PlayerViewEquipmentComponent equipment) : ActionButtonAdapter
{
    public FishingRodController Controller { get; } = new(equipment);

    protected override IEquipmentPlayerView? View => Controller.Equipment.View;

    public void SetItem(ItemHolder holder, FishingRodHandsController? hands) => Controller.SetItem(holder, hands);

    /// <summary>A panel opened mid-pull lets the pull finish but starts no new one: the release never arrives.</summary>
    public void ReleaseHeld() => Controller.IsPullHeld = false;

    public override void Tick(float dt) => Controller.Tick(dt);

    protected override void OnDeactivated()
    {
        Controller.GoTo(Controller.IdleState);
        Controller.Hide();
    }

    protected override void OnActionPressed() => Controller.PressAction();

    protected override void OnActionReleased() => Controller.IsPullHeld = false;
}
