using Tidefall.Game.Level.Teleports;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Level.Teleports;

/// <summary>A player view stand-in that tells whether it is frozen.</summary>
public sealed class FakeTeleportPlayer : Component, IPausablePlayer
{
    public int Pauses { get; private set; }

    public int Resumes { get; private set; }

    public bool IsFrozen => Pauses > Resumes;

    public void Pause() => Pauses++;

    public void Resume() => Resumes++;
}
