/*
 * Runs the engine whose state lies in BoatEngineDataComponent. TryStart checks condition and fuel,
 * then registers for updates; each Tick burns fuel, moves the power and adds wear until Stop
 * unregisters it. BoatLogicComponent starts and stops it with the player, writes
 * AcceleratorPosition and reads WorkPower back for thrust.
 */
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Vehicles.Fuel;

namespace Tidefall.Game.Vehicles.Boats;

/// <summary>
/// A boat engine's rules: it starts with condition and fuel, and while it runs it burns by its power, follows the
/// accelerator within a second and wears slowly.
/// </summary>
public sealed class BoatEngineLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    private BoatEngineDataComponent? _data;

    public BoatEngineDataComponent? GetData() => _data;

    public void TryStart()
    {
        if (_data == null || _data.EngineCondition <= 0f || !EnsureFuel()) return;
        _data.IsWorking = true;
        Entity?.AddUpdatable(this);
    }

    /// <summary>
    /// Takes a cell from the tank only once the engine's own fuel is used up; false means neither
    /// has any.
    /// </summary>
    public bool EnsureFuel()
    {
        if (_data == null) return false;
        _data.GasTankLogic ??= Entity?.GetLogicComponent<GasTankLogicComponent>();
        if (_data.EngineFuelAmount > 0f) return true;
        if (_data.GasTankLogic?.TakeFuelCell() != true) return false;
        // Added rather than assigned, so an overshoot is paid back: -0.005 becomes 0.995.
        _data.EngineFuelAmount += 1f;
        return true;
    }

    public void Stop()
    {
        // Comes before the data check, so updates end even when there is no data.
        Entity?.RemoveUpdatable(this);
        if (_data == null) return;
        _data.IsWorking = false;
        _data.AcceleratorPosition = 0f;
        _data.WorkPower = 0f;
    }

    public void Update(float dt) => Tick(dt);

    public void Tick(float dt)
    {
        if (_data is not { IsWorking: true } data) return;
        if (data.EngineFuelAmount <= 0f)
        {
            if (!EnsureFuel())
            {
                Stop();
                return;
            }
        }
        else data.EngineFuelAmount -= dt * BoatEngineDataComponent.FUEL_CONSUMPTION_ON_FULL_POWER * data.WorkPower;
        // Uses the accelerator's size without its sign, so reverse builds power and burns fuel as
        // forward does.
        data.WorkPower = MathUtils.StepTowards(data.WorkPower, MathF.Abs(data.AcceleratorPosition), dt, 1f);
        data.EngineCondition -= dt * BoatEngineDataComponent.WEAROUT_PER_SEC;
        if (data.EngineCondition >= 0f) return;
        // Wear can overshoot zero; the condition is put back to 0, at which TryStart refuses until
        // a repair.
        data.EngineCondition = 0f;
        Stop();
    }

    /// <summary>Metal fragments from the repair slot, one a point, up to 100.</summary>
    public void Repair()
    {
        if (_data == null) return;
        // A property cannot be passed by ref, so the repair works on a copy that is written back
        // only on success.
        var condition = _data.EngineCondition;
        if (VehicleRepair.TryRepair(_data.RepairPartsSlot, ref condition)) _data.EngineCondition = condition;
    }

    protected override void Init() => _data = Entity!.GetDataComponent<BoatEngineDataComponent>();

    protected override void Restore()
    {
        if (_data != null) _data.GasTankLogic = Entity!.GetLogicComponent<GasTankLogicComponent>();
    }

    protected override void OnDestroyEntity() => Entity?.RemoveUpdatable(this);
}
