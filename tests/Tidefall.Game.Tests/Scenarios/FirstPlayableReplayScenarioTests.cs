using Tidefall.Game.Level;
using Tidefall.Host.Input;
using Tidefall.Host.Platform;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The window's replay of the first playable run, played headless; a class of its own so it runs beside the run.</summary>
public sealed class FirstPlayableReplayScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public FirstPlayableReplayScenarioTests() => GameClock.Freeze(FirstPlayableRunScenarioTests.Start);

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    /// <summary>
    /// The window's replay (CI) is timed for a slower machine; played headless from the first scene, at 1/60 s a frame,
    /// it must still end on the island after the continue with what the run crafted.
    /// </summary>
    [Fact]
    public void The_window_replay_of_the_run_plays_through_headless_too()
    {
        var script = ScriptedInput.Parse(File.ReadAllText(FirstPlayableRunScenarioTests.WindowScriptPath));
        _boot.Host.Engine.Scenes.LoadScene(GameBoot.FirstScene);
        HostLoop.Run(_boot.Host.Engine, new HeadlessBackend(input: script), frameLimit: 60 * 90, afterFrame: _ =>
        {
            if (script.Finished) _boot.Host.Engine.Quit();
        });

        Assert.True(script.Finished);
        Assert.Equal("PlayerBaseIsland", LevelManager.Instance?.CurrentSceneData?.SceneName);
        Assert.Equal((1, 1, 0), (FirstPlayableRunScenarioTests.Carried("stone_axe"), FirstPlayableRunScenarioTests.Carried("campfire"), FirstPlayableRunScenarioTests.Carried("rope")));
        Assert.True(FirstPlayableRunScenarioTests.Player.InputHandler!.IsEnabled);
        Assert.Empty(_boot.Errors);
    }
}
