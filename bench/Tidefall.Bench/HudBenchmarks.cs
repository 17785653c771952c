/*
 * Runs the HUD without a level or a real player. Setup opens the game screen, creates a clock and
 * the player's HUD component, and binds hand-made stats to the life views; Frame then plays the
 * part of the game loop, ticking the clock, stats, display, host-driven views and HUD component in
 * turn. The order in Setup matters, since the panels must be shown before their widgets can be
 * given a clock, temperature or stats.
 */
using System.Numerics;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Player.Stats;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.Ui;
using Tidefall.Game.World.Time;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>
/// One frame of the HUD's logic on the shipped layouts: both panels through the display's view tick with every
/// widget, the host-driven stat, oxygen and level views, and the desktop shortcuts; the stats drift so labels change.
/// </summary>
[MemoryDiagnoser]
public class HudBenchmarks
{
    private const float Dt = 1f / 60f;

    private HeadlessHost _host = null!;
    private DisplayManager _display = null!;
    private PlayerViewUiComponent _ui = null!;
    private GameTimeController _clock = null!;
    private PlayerStat[] _stats = null!;
    private IFrameUpdate[] _frameViews = null!;
    /// <summary>
    /// Change per frame, shared by the four stats; its sign flips when one of them leaves the range
    /// 30 to 90.
    /// </summary>
    private float _drift = -0.05f;

    [GlobalSetup]
    public void Setup()
    {
        var root = BenchPaths.RepoRoot();
        var password = InstallationSettings.Load(Path.Combine(root, InstallationSettings.RelativePath)).ArchivePassword;
        _host = HeadlessHost.FromFolder(Path.Combine(root, "content"), 7);
        // The display loads the sprite atlases of the configuration's sprite data.
        _ = GameDataCatalogue.Open(new DataReferencesLoader(DataArchivePacker.Pack(Path.Combine(root, "content", "data"), password), password));
        var engine = _host.Engine;
        engine.ComponentTypes.RegisterAssembly(typeof(DisplayManager).Assembly);
        engine.Input.ScreenSize = new Vector2(1920, 1080);
        using (var paths = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "content", "data", "Paths.json"))))
        {
            // Only the prefab paths are copied from the loose Paths.json into the static table,
            // before the display that loads its layouts is created.
            foreach (var p in paths.RootElement.GetProperty("prefabs").EnumerateObject()) AssetResourcesManager.Paths[p.Name] = p.Value.GetString()!;
        }
        _display = new SceneObject(engine, "GameManagerScripts").AddComponent<DisplayManager>();
        _display.Initialize();
        _display.OpenGameScreen();
        _host.Step();
        _clock = new SceneObject(engine, "Clock").AddComponent<GameTimeController>();
        _clock.MonthName = "May";
        _ui = new SceneObject(engine, "Player").AddComponent<PlayerViewUiComponent>();
        _ui.Init();
        _ui.ShowHudPanels();
        var common = _ui.CommonHudPanel!;
        common.GameTimeWidget!.Clock = _clock;
        common.GameTemperatureWidget!.Temperature = new WorldTemperature(_clock);
        var life = common.StatsView!.LifeStatsView!;
        // The order here pairs views with stats by index: one new stat is made per view and bound
        // at the same position.
        var views = new[] { life.HealthView!, life.HungerView!, life.ThirstView!, life.SleepView! };
        _stats = views.Select(_ => Stat()).ToArray();
        for (var i = 0; i < views.Length; i++) views[i].Bind(_stats[i]);
        _frameViews = [.. views, common.StatsView.OxygenLevelView!];
        // Sixty frames let the labels fill before measuring. The check after them stops the run if
        // the time label is still empty, as the benchmark would then be timing a HUD that does
        // nothing.
        for (var i = 0; i < 60; i++) Frame();
        if (common.GameTimeWidget.TimeLabel!.Text.Length == 0) throw new InvalidOperationException("the HUD is not ticked");
    }

    /// <summary>
    /// A minimal stat definition with a range of 0 to 100 and a default of 80, which lies inside
    /// the band the drift moves in.
    /// </summary>
    private static PlayerStat Stat() => new("stat", JsonNode.Parse("""
        {"stat": {"localized_name": "", "icon": "", "min_value": 0, "max_value": 100, "low_value": 20, "default_value": 80, "change_speed": 0}}
        """));

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        _clock.Tick(Dt);
        foreach (var stat in _stats)
        {
            // At 0.05 a frame, going from 80 to 30 takes about 1,000 frames, so values change on
            // each frame but displayed whole numbers would change only about every 20.
            stat.Value += _drift;
            if (stat.Value < 30f || stat.Value > 90f) _drift = -_drift;
        }
        _display.Tick(Dt);
        foreach (var view in _frameViews) view.OnFrame();
        _ui.Tick();
        return _stats.Length;
    }
}
