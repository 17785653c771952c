using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Level;
using Tidefall.Game.World.Time;
using Tidefall.Game.World.Weather;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>
/// One whole frame of the new game's base island in full rain (particles, clouds, dimmed light, lightning), with the
/// ambience and the level events running, on the real start-up.
/// </summary>
[MemoryDiagnoser]
public class FullRainLevelFrameBenchmark
{
    private readonly List<string> _errors = [];
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = WorldBenchmarkContent.BootToMenu(_errors);
        GameManager.Instance!.MainMenuController!.StartNewGame();
        if (!_host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland", 5000, 1 / 60f))
            throw new InvalidOperationException("the level did not load: " + string.Join(" | ", _errors));
        var weather = LevelManager.Instance!.FindLevelLogic<WeatherManager>()!;
        var clock = GameTimeController.Instance!;
        var rain = new RainWeatherEvent();
        // Full rain for the whole day, starting now.
        rain.Setup(weather, clock.GetDayProgress() - 0.01f, 1, 1400, 1);
        weather.SetWeatherEvent(rain);
        _host.Step(120, 1 / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int LevelFrameInFullRain()
    {
        _host.Step(1, 1 / 60f);
        return _errors.Count;
    }
}
