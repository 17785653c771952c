using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.View;

/// <summary>A vehicle the player can drive: while it is driven its own input, panels and camera serve the player.</summary>
public interface IControlUnit
{
    void TakeControl();

    void ReleaseControl();

    void DisableInput();

    void EnableInput();

    void ShowControls();

    void HideControls();

    /// <summary>The driver's seat; the player follows its position every frame.</summary>
    Transform GetPlayerPlace();

    /// <summary>Where the player may step out, tried in order.</summary>
    IReadOnlyList<Transform> GetExitPoints();

    void SetCollidersActive(bool active);

    void CloseControls();
}
