using Tidefall.Game.Level;
using Tidefall.Game.World;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>Only a boat reaches the big island yet: a new game travels there as the world's map would.</summary>
public static class BigIslandTravel
{
    public static GameBoot NewGameOnTheBigIsland(this GameBoot boot)
    {
        boot.StartNewGame();
        boot.CloseHelp();
        var world = GlobalWorldController.Instance!;
        var big = world.Places!.FindPlace("PlayerBigIsland")!;
        world.RequestTravel(big, big.Scene.AfterTravelPosition, big.Scene.AfterTravelRotation, null);
        Assert.True(boot.Host.StepUntil(() => LevelManager.Instance?.CurrentScene?.SceneName == "PlayerBigIsland" && !world.IsInTransition(), 1200),
            "the big island did not load: " + string.Join(" | ", boot.Errors));
        return boot;
    }
}
