using System.Collections;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;
using Tidefall.Host;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Level.Teleports;

/// <summary>
/// A safehouse terminal that sends the player to another terminal of the level for 5 gasoline cells: the player is
/// frozen, moved after the delay and let go 5 s later. The registry holds the terminals of the current level only,
/// one registry per engine.
/// </summary>
public sealed class TeleportTerminalLogicComponent : EntityLogicComponent
{
    public const string FuelItemName = "gasoline_cell";
    public const int FuelNeeded = 5;
    public const float TeleportDelay = 5f;
    public const float ReleaseDelay = 5f;

    private Routine? _routine;
    private IPausablePlayer? _pausedPlayer;
    private ItemBase _fuel = ItemBase.NullItem;

    [TemplateField]
    private Transform? TeleportPointTransform { get; set; }

    [TemplateField]
    public int TeleportId { get; private set; }

    public Transform TeleportPoint => TeleportPointTransform ?? Transform;

    public ItemHolderSlot? FuelSlot { get; private set; }

    public bool IsTeleporting => _routine is { IsRunning: true };

    protected override void Restore()
    {
        _fuel = ItemBaseManager.GetInstance().GetItem(FuelItemName);
        var inventory = Entity!.GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryNames.FuelInventory);
        FuelSlot = inventory is { } fuel && fuel.GetSlotCount() > 0 ? fuel.GetSlots()[0] : null;
        RegistryOf(Engine)[TeleportId] = this;
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (!IsEvent(name, InteractionEvents.PlayerStartInteraction)) return;
        Entity!.RegisterForSave();
        RaiseEvent(LevelEntityEvents.ShowUi);
    }

    protected override void OnDestroyEntity()
    {
        StopTeleport();
        var terminals = RegistryOf(Engine);
        if (terminals.TryGetValue(TeleportId, out var held) && ReferenceEquals(held, this)) terminals.Remove(TeleportId);
    }

    /// <summary>A terminal of the current level by its code; terminals of a level left behind are never found.</summary>
    public static TeleportTerminalLogicComponent? FindTerminal(int id)
    {
        var terminals = RegistryOf(Engine.Current);
        if (!terminals.TryGetValue(id, out var terminal)) return null;
        if (terminal.IsAlive) return terminal;
        terminals.Remove(id);
        return null;
    }

    /// <summary>Forgets every terminal; called when the level is left.</summary>
    public static void ClearRegistry() => RegistryOf(Engine.Current).Clear();

    public bool HasEnoughFuel() => FuelSlot != null && FuelSlot.GetAmountOf(_fuel) >= FuelNeeded;

    /// <summary>Burns the fuel and starts the teleport; a teleport already running lets the player go first.</summary>
    public bool TryTeleport(int targetId)
    {
        StopTeleport();
        if (targetId == TeleportId) return false;
        var target = FindTerminal(targetId);
        if (target == null || !HasEnoughFuel()) return false;
        FuelSlot!.TryRemoveAmount(FuelNeeded);
        _routine = StartRoutine(Teleport(target));
        RaiseEvent(LevelEntityEvents.OnStartTeleportation, target);
        return true;
    }

    private void StopTeleport()
    {
        if (_routine != null) StopRoutine(_routine);
        _routine = null;
        ReleasePlayer();
    }

    private IEnumerator Teleport(TeleportTerminalLogicComponent target)
    {
        var player = LevelManager.Instance?.Player;
        if (player == null) yield break;
        _pausedPlayer = player.SceneObject.GetComponent<IPausablePlayer>();
        _pausedPlayer?.Pause();
        yield return new WaitForSeconds(TeleportDelay);
        player.Position = target.TeleportPoint.Position;
        yield return new WaitForSeconds(ReleaseDelay);
        ReleasePlayer();
        _routine = null;
    }

    private void ReleasePlayer()
    {
        var player = _pausedPlayer;
        _pausedPlayer = null;
        player?.Resume();
    }

    private static Dictionary<int, TeleportTerminalLogicComponent> RegistryOf(Engine engine) => engine.State<TerminalRegistry>().Terminals;

    private sealed class TerminalRegistry
    {
        public Dictionary<int, TeleportTerminalLogicComponent> Terminals { get; } = [];
    }
}
