using System.Numerics;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.Vehicles;
using Tidefall.Game.Vehicles.Cars;
using Tidefall.Game.Vehicles.Spawning;
using Tidefall.Game.World;

namespace Tidefall.Bench;

/// <summary>From a player in control on the base island: the trip to the big island's jetty, the player seated in its pickup, the accelerator held.</summary>
internal static class PickupDrive
{
    /// <param name="runUntil">Runs frames until the condition holds; false when it never does.</param>
    public static bool Start(Func<Func<bool>, bool> runUntil)
    {
        var world = GlobalWorldController.Instance!;
        world.RequestTravel(world.Places.FindPlace("PlayerBigIsland")!, new Vector3(-60, 9.5f, -96), Vector3.Zero, null);
        if (!runUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBigIsland" && !world.IsInTransition())) return false;
        var pickup = LevelManager.Instance!.FindLevelLogic<SceneVehiclesSpawnController>()?.Vehicles
            .FirstOrDefault(static v => v.GetLogicComponent<CarLogicComponent>() != null);
        if (pickup == null || LevelManager.Instance.PlayerView is not PlayerViewController player) return false;
        pickup.RaiseEvent(VehiclePlacedView.CabinInteraction, player);
        if (player.CurrentControlUnit() == null) return false;
        pickup.GetLogicComponent<CarInputLogicComponent>()!.OnControlButton(CarControlButtonType.ForwardMove, true);
        return true;
    }
}
