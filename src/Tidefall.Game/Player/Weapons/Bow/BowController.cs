/*
 * Holds the equipped bow's data and runs its state machine, from equipping to the launch of an
 * arrow. SetItem loads the properties, the arrow item and the hand model, then enters EntryState,
 * which moves on to ShowState and then IdleState. A press in IdleState leads to ShotState, which
 * calls StartShot at the release time. The states share Properties, IsDrawHeld and HasArrow
 * through this object and change state through GoTo.
 */
using System.Collections;
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Creatures.Projectiles;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Player.Weapons.Bow;

/// <summary>
/// The bow in the hands: no magazine, every shot takes one arrow from the pockets, and a held button keeps drawing
/// while arrows remain. The arrow on the bow hides for a moment after each shot.
/// </summary>
public sealed class BowController
{
    public const float LaunchSpeed = 100f;
    public const float ArrowHiddenSeconds = 0.2f;
    public static readonly Vector3 ViewportCentre = new(0.5f, 0.5f, 0f);

    public BowController(PlayerViewEquipmentComponent equipment)
    {
        Equipment = equipment;
        EntryState = new BowEntryState(this);
        ShowState = new BowShowState(this);
        IdleState = new BowIdleState(this);
        ShotState = new BowShotState(this);
    }

    public GameContext Game { get; } = GameContext.Current;

    public PlayerViewEquipmentComponent Equipment { get; }

    public BowHandsController? HandsView { get; private set; }

    public ItemHolder Holder { get; private set; } = ItemHolder.NullHolder;

    public BowProperties Properties { get; private set; } = BowProperties.FromRawData(null);

    public ItemBase Arrow { get; private set; } = ItemBase.NullItem;

    public BowState EntryState { get; }

    public BowState ShowState { get; }

    public BowState IdleState { get; }

    public BowState ShotState { get; }

    public BowState? CurrentState { get; private set; }

    public bool IsDrawHeld { get; set; }

    public void SetItem(ItemHolder holder, BowHandsController? hands)
    {
        Holder = holder;
        // Properties must be read first, because the arrow item is looked up by their Ammo name.
        Properties = BowProperties.FromRawData(holder.GetItem().RawData);
        Arrow = ItemBaseManager.GetInstance().GetItem(Properties.Ammo);
        HandsView = hands;
        if (hands != null)
        {
            hands.SceneObject.SetActive(true);
            var prefab = holder.GetItem().PrefabsProperties?.ItemPrefab;
            if (!string.IsNullOrEmpty(prefab) && hands.WeaponPlacer != null && AssetResourcesManager.InstantiateKeepScale(prefab, hands.WeaponPlacer) is { } model)
                hands.AttachWeaponObject(model);
        }
        // Cleared so that a button held with the previous item does not make the first shot
        // repeat.
        IsDrawHeld = false;
        // Set directly rather than through GoTo, so no Exit runs on a state left from the previous
        // item.
        CurrentState = EntryState;
        CurrentState.Enter();
    }

    public void GoTo(BowState state)
    {
        CurrentState?.Exit();
        // Assigned before Enter because Enter may call GoTo itself: BowEntryState does, and the
        // nested call must find EntryState as current and leave ShowState in place.
        CurrentState = state;
        state.Enter();
    }

    public void Hide()
    {
        if (HandsView == null) return;
        HandsView.PlayAnimation(BowHandsAnimations.Show);
        HandsView.DestroyWeaponObject();
        HandsView.SceneObject.SetActive(false);
    }

    public void PlayAnimation(BowHandsAnimations animation) => HandsView?.PlayAnimation(animation);

    /// <summary>
    /// False for a null arrow item, no inventory, or no holder with a positive amount; the null
    /// check comes first so the inventory is not searched for a null item.
    /// </summary>
    public bool HasArrow() => !Arrow.IsNull && Inventory() is { } inventory && inventory.FindItemHolder(Arrow, 1) is { IsNull: false } holder && holder.GetAmount() > 0;

    /// <summary>The routine runs on the player's object, so it finishes even when the bow is put away within it.</summary>
    public void StartShot() => Equipment.StartRoutine(ShotRoutine());

    public ArrowController? GetArrow() => ProjectilePool.Take<ArrowController>(Arrow, a =>
    {
        a.Init();
        a.Item = Arrow;
    });

    private IEnumerator ShotRoutine()
    {
        if (Properties.ShotSound.Length > 0) Game.SoundIfAny?.PlayGameFxNewSource(Properties.ShotSound, 0f, 1f, false);
        // Kept in a local so that the object hidden here is the one shown after the wait, even if
        // HandsView changes meanwhile.
        var shown = HandsView?.ArrowObject;
        shown?.SetActive(false);
        var arrow = Arrow.IsNull ? null : GetArrow();
        if (arrow != null && Equipment.View is { } view && view.GetViewportRay(ViewportCentre, out var ray))
        {
            // Starts one direction length in front of the camera: origin (0, 2, 0) with direction
            // (0, 0, 1) gives (0, 2, 1).
            arrow.Transform.Position = ray.Origin + ray.Direction;
            arrow.Source = view.GetOwnTarget();
            arrow.Launch(LaunchSpeed, ray.Direction);
        }
        // The arrow is paid for at the release, not at the press, so a draw broken off before then
        // costs nothing.
        if (Inventory() is { } inventory && inventory.CountItem(Arrow) > 0) inventory.RemoveItem(Arrow, 1);
        yield return new WaitForSeconds(ArrowHiddenSeconds);
        shown?.SetActive(true);
    }

    private IInventory? Inventory() => Game.GameplayServices.GetPlayerInventory();
}
