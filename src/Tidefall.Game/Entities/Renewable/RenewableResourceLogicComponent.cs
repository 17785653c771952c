using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;

namespace Tidefall.Game.Entities.Renewable;

/// <summary>
/// Refills an entity's renewable amounts once per second of running frames while working, and by the whole seconds
/// that passed while the player was away whether working or not.
/// </summary>
public sealed class RenewableResourceLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string StopWorkingEvent = "StopRenewableResourceWorking";
    public const string StartWorkingEvent = "StartRenewableResourceWorking";

    private RenewableResourceDataComponent? _data;
    private float _timer;

    public bool IsWorking { get; private set; }

    public void Update(float dt)
    {
        if (!IsWorking) return;
        if (_timer > 0)
        {
            _timer -= dt;
            return;
        }
        _timer += 1;
        Regrow(1);
    }

    public void Regrow(long seconds)
    {
        if (_data == null) return;
        foreach (var amount in _data.RenewableResources.Values) amount.SetAmount(amount.Amount + amount.RecoveryPerSecond * seconds);
    }

    protected override void Init()
    {
        _data = Entity!.GetDataComponent<RenewableResourceDataComponent>();
        IsWorking = true;
        _timer = 1;
        Entity.AddUpdatable(this);
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, StopWorkingEvent)) IsWorking = false;
        else if (IsEvent(name, StartWorkingEvent)) IsWorking = true;
    }

    protected override void OnTimePassed(double seconds) => Regrow((long)Math.Truncate(seconds));
}
