/*
 * Joins the rod's state machine, its hands view and its fishing line. SetItem must come first: it
 * binds the item and hands, starts the line and enters the entry state, which goes on to show.
 * After that, presses and ticks go to the current state and then to the line, and Hide puts the
 * line and hands away. The states share this object and reach the hands through PlayAnimation.
 */
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.FishingRod;

/// <summary>The rod in the hands: its pull machine and the line that hangs from the tip and catches a biting fish.</summary>
public sealed class FishingRodController
{
    public FishingRodController(PlayerViewEquipmentComponent equipment)
    {
        Equipment = equipment;
        EntryState = new FishingRodEntryState(this);
        ShowState = new FishingRodShowState(this);
        IdleState = new FishingRodIdleState(this);
        PullState = new FishingRodPullState(this);
    }

    public PlayerViewEquipmentComponent Equipment { get; }

    public FishingRodHandsController? HandsView { get; private set; }

    public ItemHolder Holder { get; private set; } = ItemHolder.NullHolder;

    public FishingRodItemView? LineView { get; private set; }

    public FishingRodState EntryState { get; }

    public FishingRodState ShowState { get; }

    public FishingRodState IdleState { get; }

    public FishingRodState PullState { get; }

    public FishingRodState? CurrentState { get; private set; }

    public bool IsPullHeld { get; set; }

    public void SetItem(ItemHolder holder, FishingRodHandsController? hands)
    {
        Holder = holder;
        HandsView = hands;
        if (hands != null)
        {
            // Undoes the SetActive(false) of an earlier Hide.
            hands.SceneObject.SetActive(true);
            LineView = hands.GetComponentInChildren<FishingRodItemView>();
        }
        LineView?.Init(this);
        // Cleared so that a hold from the previous item does not carry over.
        IsPullHeld = false;
        CurrentState = EntryState;
        CurrentState.Enter();
    }

    public void GoTo(FishingRodState state)
    {
        // The new state is stored before its Enter runs, so an Enter that calls GoTo again, as the
        // entry state's does, exits the right state.
        CurrentState?.Exit();
        CurrentState = state;
        state.Enter();
    }

    public void PressAction()
    {
        IsPullHeld = true;
        CurrentState?.OnActionPressed();
        // The line gets each press whatever the state, so a catch does not depend on a pull
        // starting.
        LineView?.OnActionPressed();
    }

    public void Tick(float dt)
    {
        CurrentState?.Tick(dt);
        LineView?.Tick(dt);
    }

    public void PlayFishBite() => PlayAnimation(FishingRodHandsAnimations.FishBite);

    public void PlayAnimation(FishingRodHandsAnimations animation) => HandsView?.PlayAnimation(animation);

    public void Hide()
    {
        // Hidden before the null check, so the line stops listening for bites even without hands.
        LineView?.Hide();
        if (HandsView == null) return;
        HandsView.PlayAnimation(FishingRodHandsAnimations.Show);
        HandsView.DestroyWeaponObject();
        HandsView.SceneObject.SetActive(false);
    }
}
