using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Context;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Level;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>
/// The connect-by-id rules every part shares: it stores the hub id it is given, and attaches to the hub of that id
/// when the level's registry knows one; a part destroyed detaches.
/// </summary>
public abstract class PowerPartLogicComponent<TSelf, TData, TRecord, THubData> : EntityLogicComponent, IPowerPart
    where TSelf : PowerPartLogicComponent<TSelf, TData, TRecord, THubData>
    where TData : PowerPartDataComponent<TRecord>
    where TRecord : PowerPartSaveModel<TRecord>, new()
    where THubData : PowerHubDataComponent<TSelf>
{
    protected readonly GameContext Game = GameContext.Current;

    public TData? Data { get; private set; }

    protected PowerHubLogicComponent<TSelf, THubData>? Hub { get; private set; }

    public bool IsGone => !IsAlive || Entity is null or { Destroyed: true };

    protected abstract LogicRestoreOrder Layer { get; }

    /// <summary>A tap asks the part's view for its panel ("show_ui" with the part).</summary>
    protected virtual bool OpensPanelOnTap => false;

    public string GetId() => Data?.Id ?? "";

    /// <summary>The id of the hub it is attached to, empty when none (not the stored hub id).</summary>
    public string GetHubId() => Hub is { IsGone: false } hub ? hub.GetId() : "";

    public void ConnectTo(string hubId)
    {
        Data!.HubId = hubId;
        Reconnect();
    }

    public void Reconnect()
    {
        if (Hub is { IsGone: false } old) old.Detach((TSelf)this);
        Hub = Game.Electricity is { } manager ? FindHub(manager, Data!.HubId) : null;
        Hub?.Attach((TSelf)this);
        OnReconnected();
    }

    public void ForgetHub()
    {
        Hub = null;
        Data!.HubId = "";
    }

    /// <summary>At restore, once the part has its id and before it attaches.</summary>
    protected virtual void OnIdReady()
    {
    }

    /// <summary>After each reconnect, attached or not.</summary>
    protected virtual void OnReconnected()
    {
    }

    protected abstract PowerHubLogicComponent<TSelf, THubData>? FindHub(ElectricityManager manager, string id);

    protected abstract string NewId(ElectricityManager manager);

    protected abstract void Register(ElectricityManager manager);

    protected override void Init()
    {
        RestoreOrder = Layer;
        Data = Entity!.GetDataComponent<TData>();
        if (Game.Electricity is { } manager) Register(manager);
    }

    protected override void Restore()
    {
        if (Data!.Id.Length == 0 && Game.Electricity is { } manager) Data.Id = NewId(manager);
        OnIdReady();
        if (Data.HubId.Length > 0) Reconnect();
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, HealthLogicComponent.ON_DEATH_MESSAGE_NAME)) OnDeath();
        else if (OpensPanelOnTap && IsEvent(name, InteractionEvents.PlayerStartInteraction)) RaiseEvent(LevelEntityEvents.ShowUi, this);
    }

    protected virtual void OnDeath() => ConnectTo("");
}
