using Tidefall.Game.Entities.Components;
using Tidefall.Game.Level.Locations;

namespace Tidefall.Game.Tests.Level.Locations;

/// <summary>A building door stand-in that counts its renewals.</summary>
public sealed class CountingDoor : EntityLogicComponent, IRenewableDoor
{
    public int Resets { get; private set; }

    public void ResetToDefault() => Resets++;
}
