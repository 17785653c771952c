using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>What every hub does: keeps its id and its attached parts, and tells its entity of each attach and detach.</summary>
public abstract class PowerHubLogicComponent<TPart, TData> : EntityLogicComponent, IPowerNode
    where TPart : class, IPowerPart
    where TData : PowerHubDataComponent<TPart>
{
    protected readonly GameContext Game = GameContext.Current;

    protected TData? Data { get; private set; }

    public bool IsGone => !IsAlive || Entity is null or { Destroyed: true };

    /// <summary>The entity event of every attach and detach.</summary>
    protected abstract string ConfigurationChangedMessage { get; }

    public IReadOnlyList<TPart> Connected => Data?.Connected ?? [];

    public string GetId() => Data?.Id ?? "";

    public void SetId(string id) => Data!.Id = id;

    public void Attach(TPart part)
    {
        Data!.Connected.Add(part);
        RaiseEvent(ConfigurationChangedMessage);
    }

    public virtual void Detach(TPart part)
    {
        Data!.Connected.Remove(part);
        RaiseEvent(ConfigurationChangedMessage);
    }

    /// <summary>Every part forgets this hub, with no event: the control unit is going.</summary>
    public void DetachAll()
    {
        foreach (var part in Data!.Connected.ToArray()) part.ForgetHub();
        Data.Connected.Clear();
    }

    protected override void Init()
    {
        Data = Entity!.GetDataComponent<TData>();
        if (Game.Electricity is { } manager) Register(manager);
    }

    protected abstract void Register(ElectricityManager manager);
}
