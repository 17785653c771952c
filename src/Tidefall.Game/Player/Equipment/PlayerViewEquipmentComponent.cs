/*
 * Decides which manager works the player's hands and forwards ticks, interrupts and shutdown to
 * it. Init must run first, because it creates the managers the equip calls rely on. Equip asks
 * CanEquip, then TryEquip finds the accepting manager, SwitchManager unequips the old one, and the
 * new one gets its item before its own Equip. Refused holders end in empty hands. Water messages
 * update IsUnderwater, which feeds the same checks and can force the hands empty.
 */
using Tidefall.Game.Buildings.GroundPlacement;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Hands;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.World.Water;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Player.Equipment;

/// <summary>
/// What the player holds: one manager per kind of usable item, exactly one of them current. An offered holder goes to
/// the first manager that takes it; what may not be used under water, or built where building is banned, is refused.
/// </summary>
public sealed class PlayerViewEquipmentComponent : Component, IEventBusListener, IPlayerEquipment
{
    public const string ManagersRootName = "ItemEquipmentManagers";

    [TemplateField]
    public PlayerHandsViewsController? HandsViews { get; set; }

    /// <summary>
    /// Written only on the Equip path: the offered holder when it is allowed, the null holder when
    /// it is refused.
    /// </summary>
    public ItemHolder EquippedItemHolder { get; private set; } = ItemHolder.NullHolder;

    /// <summary>The player view the held items work through; found on the player object when not given.</summary>
    public IEquipmentPlayerView? View { get; set; }

    public SceneObject? ManagersRoot { get; private set; }

    public EmptyHandsItemEquipmentManager? EmptyHandsManager { get; private set; }

    public FireWeaponItemsEquipmentManager? FireWeaponManager { get; private set; }

    public MeleeItemsEquipmentManager? MeleeManager { get; private set; }

    public MeleeSpecialItemsEquipmentManager? SpecialToolsManager { get; private set; }

    public ConstructionItemsEquipmentManager? ConstructionManager { get; private set; }

    public GroundPlacedItemEquipmentManager? GroundPlacedManager { get; private set; }

    public MoveInteriorItemsManager? MoverManager { get; private set; }

    public ItemEquipmentManagerBase? CurrentManager { get; private set; }

    /// <summary>The quick slots equip only once the managers exist.</summary>
    public bool IsReady => CurrentManager != null;

    public bool IsUnderwater { get; private set; }

    public bool IsConstructionForbidden { get; private set; }

    public bool IsEnabled { get; private set; }

    public void Init()
    {
        // View is settled before CreateManagers because the placers receive it in their managers'
        // OnInit.
        View ??= GetComponent<IEquipmentPlayerView>();
        // Read once here. Only a current scene with HasConstructionMode false forbids building;
        // with no level manager or no scene it stays allowed.
        IsConstructionForbidden = LevelManager.Instance?.CurrentScene is { HasConstructionMode: false };
        HandsViews?.InitAll();
        CreateManagers();
        EventBusController.GetInstance().Subscribe(Topic.PlayerWaterStateUpdate, this);
        IsEnabled = true;
    }

    public void Equip(ItemHolder holder)
    {
        if (CanEquip(holder))
        {
            TryEquip(holder);
            return;
        }
        SwitchManager(EmptyHandsManager!);
        EquippedItemHolder = ItemHolder.NullHolder;
        CurrentManager!.Equip();
    }

    /// <summary>
    /// Each manager accepts a different use category, so at most one can answer for a holder and
    /// the order of the checks does not change the result.
    /// </summary>
    public bool CanEquip(ItemHolder holder)
    {
        if (MeleeManager!.Accepts(holder) && AllowedHere(MeleeManager, holder)) return true;
        if (FireWeaponManager!.Accepts(holder) && AllowedHere(FireWeaponManager, holder)) return true;
        if (SpecialToolsManager!.Accepts(holder) && AllowedHere(SpecialToolsManager, holder)) return true;
        if (ConstructionManager!.Accepts(holder))
        {
            // Building banned in this scene: the ground-placed manager is not asked either.
            if (IsConstructionForbidden) return false;
            if (AllowedHere(ConstructionManager, holder)) return true;
        }
        return GroundPlacedManager!.Accepts(holder) && !IsConstructionForbidden && AllowedHere(GroundPlacedManager, holder);
    }

    /// <summary>Empty hands; the selected inventory slot, if any, is deselected.</summary>
    public void Unequip()
    {
        SwitchManager(EmptyHandsManager!);
        CurrentManager!.Equip();
        ItemHolderSlot.GetSelectedSlot()?.SetSelected(false);
    }

    /// <summary>A placed object the player picked up to move; the equipped holder stays as it was.</summary>
    public void EquipGroundPlaced(GroundplacedLogicComponent groundPlaced)
    {
        ItemHolderSlot.GetSelectedSlot()?.SetSelected(false);
        SwitchManager(MoverManager!);
        // Set after the switch: if the mover is already current, its Unequip runs Cancel, which
        // would clear a target set earlier.
        MoverManager!.SetTarget(groundPlaced);
        CurrentManager!.Equip();
    }

    /// <summary>
    /// True from Init on, empty hands included, since CurrentManager is not set back to null.
    /// </summary>
    public bool HasEquipped() => CurrentManager != null;

    public void Tick(float dt)
    {
        if (IsEnabled) CurrentManager?.Tick(dt);
    }

    public void Interrupt() => CurrentManager?.Interrupt();

    public void Enable() => IsEnabled = true;

    /// <summary>
    /// Interrupts the current manager and stops its ticks but keeps it current, so Enable resumes
    /// with the same item.
    /// </summary>
    public void Disable()
    {
        Interrupt();
        IsEnabled = false;
    }

    public void Shutdown()
    {
        EventBusController.GetInstance().Unsubscribe(Topic.PlayerWaterStateUpdate, this);
        // Dispose runs OnUnequip first, so a mover in use gives back its subscriptions and ends
        // its move.
        CurrentManager?.Dispose();
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Topic != Topic.PlayerWaterStateUpdate || message.Payload is not PlayerInWaterState state) return;
        if (state != PlayerInWaterState.UnderWater)
        {
            // Surfacing only clears the flag; an item put away under water is not taken out again.
            IsUnderwater = false;
            return;
        }
        IsUnderwater = true;
        // The flag is already set, so CanEquip judges by the underwater rule: a rifle is refused,
        // as its manager keeps the base's false, and Unequip follows.
        if (CurrentManager != EmptyHandsManager && !CanEquip(CurrentManager!.GetItem())) Unequip();
    }

    private bool AllowedHere(ItemEquipmentManagerBase manager, ItemHolder holder) => !IsUnderwater || manager.IsAllowedUnderwater(holder);

    private void CreateManagers()
    {
        ManagersRoot = AssetResourcesManager.CreateEmptyObject(ManagersRootName, Transform);
        EmptyHandsManager = ManagersRoot.AddComponent<EmptyHandsItemEquipmentManager>();
        EmptyHandsManager.Init(this);
        FireWeaponManager = ManagersRoot.AddComponent<FireWeaponItemsEquipmentManager>();
        MeleeManager = ManagersRoot.AddComponent<MeleeItemsEquipmentManager>();
        SpecialToolsManager = ManagersRoot.AddComponent<MeleeSpecialItemsEquipmentManager>();
        ConstructionManager = ManagersRoot.AddComponent<ConstructionItemsEquipmentManager>();
        GroundPlacedManager = ManagersRoot.AddComponent<GroundPlacedItemEquipmentManager>();
        MoverManager = ManagersRoot.AddComponent<MoveInteriorItemsManager>();
        foreach (ItemEquipmentManagerBase manager in (ReadOnlySpan<ItemEquipmentManagerBase>)
                 [FireWeaponManager, MeleeManager, SpecialToolsManager, ConstructionManager, GroundPlacedManager, MoverManager])
            manager.Init(this);
        // Set last, so IsReady turns true only once every manager has been initialised.
        CurrentManager = EmptyHandsManager;
    }

    private bool TryEquip(ItemHolder holder)
    {
        if (holder.IsNull) return false;
        EquippedItemHolder = holder;
        ItemEquipmentManagerBase? manager = null;
        // The empty-hands and mover managers are left out: they accept no holder and are reached
        // by their own paths.
        foreach (ItemEquipmentManagerBase candidate in (ReadOnlySpan<ItemEquipmentManagerBase>)
                 [FireWeaponManager!, MeleeManager!, SpecialToolsManager!, ConstructionManager!, GroundPlacedManager!])
        {
            if (!candidate.Accepts(holder)) continue;
            manager = candidate;
            break;
        }
        if (manager == null) return false;
        // Comes before SetItem, so the old item is put away first even within one manager: going
        // from rifle to pistol deactivates the adapter, then loads the pistol.
        SwitchManager(manager);
        manager.SetItem(holder);
        CurrentManager!.Equip();
        return true;
    }

    /// <summary>
    /// Leaves the new manager unequipped; each caller equips it afterwards, once its item or target
    /// is set.
    /// </summary>
    private void SwitchManager(ItemEquipmentManagerBase manager)
    {
        CurrentManager?.Unequip();
        CurrentManager = manager;
    }
}
