using Tidefall.Game.Player.View;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>A vehicle reduced to its seat: the player sits in it and nothing else happens.</summary>
internal sealed class SeatOnlyUnit(Tidefall.Host.Objects.Transform seat) : IControlUnit
{
    public void TakeControl()
    {
    }

    public void ReleaseControl()
    {
    }

    public void DisableInput()
    {
    }

    public void EnableInput()
    {
    }

    public void ShowControls()
    {
    }

    public void HideControls()
    {
    }

    public Tidefall.Host.Objects.Transform GetPlayerPlace() => seat;

    public IReadOnlyList<Tidefall.Host.Objects.Transform> GetExitPoints() => [seat];

    public void SetCollidersActive(bool active)
    {
    }

    public void CloseControls()
    {
    }
}
