using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>Balances the unit once more after every part of the level has attached, and refreshes its view.</summary>
public sealed class PowerControlUnitRestoreLogicComponent : EntityLogicComponent
{
    protected override void Init() => RestoreOrder = LogicRestoreOrder.PowerSystemStateRestorer;

    protected override void Restore() => RaiseEvent(ElectricityEvents.RestorePowerSystemState);
}
