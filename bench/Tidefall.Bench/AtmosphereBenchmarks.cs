using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Level;
using Tidefall.Game.World.Time;
using Tidefall.Game.World.Weather;

namespace Tidefall.Bench;

/// <summary>
/// One whole frame of the new game's base island in full rain (particles, clouds, dimmed light, lightning), with the
/// ambience and the level events running, on the real start-up.
/// </summary>
[MemoryDiagnoser]
public class FullRainLevelFrameBenchmark
{
    private GameBenchHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        GameManager.Instance!.MainMenuController!.StartNewGame();
        if (!_game.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland", 5000, 1 / 60f))
            throw new InvalidOperationException("the level did not load: " + string.Join(" | ", _game.Errors));
        var weather = LevelManager.Instance!.FindLevelLogic<WeatherManager>()!;
        var clock = GameTimeController.Instance!;
        var rain = new RainWeatherEvent();
        // Full rain for the whole day, starting now.
        rain.Setup(weather, clock.GetDayProgress() - 0.01f, 1, 1400, 1);
        weather.SetWeatherEvent(rain);
        _game.Host.Step(120, 1 / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int LevelFrameInFullRain()
    {
        _game.Host.Step(1, 1 / 60f);
        return _game.Errors.Count;
    }
}
