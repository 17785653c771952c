using Tidefall.Game.Buildings.Doors;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Buildings.Doors;

/// <summary>A hub that is activated when a test says so; put it on an entity's object to raise its change there.</summary>
public sealed class FakeLockTerminalHub : Component, ILockTerminalHub
{
    public bool IsActivated { get; set; }
}
