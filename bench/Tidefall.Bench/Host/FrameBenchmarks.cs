using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core.Startup;
using Tidefall.Host.Rendering;
using Tidefall.Host.Rendering.Batching;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Testing;

namespace Tidefall.Bench.Host;

/// <summary>
/// One steady frame of the demo scene without a window, bare or with its crowd of creatures and producers: the
/// engine's tick (animation and navigation included) and the render queue the window would draw from. The memory
/// diagnoser's column is the garbage a frame leaves; a steady scene should leave none.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;
    private Camera _camera = null!;
    private readonly RenderQueue _queue = new();

    [Params(false, true)]
    public bool Crowd { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.FromFolder(Path.Combine(BenchPaths.RepoRoot(), "content"));
        RenderingSetup.Install(_host.Engine);
        _host.Engine.ComponentTypes.RegisterAssembly(typeof(GameManager).Assembly);
        var op = _host.LoadScene("Demo");
        _host.StepUntil(() => op.IsDone);
        if (Crowd) DemoCrowd.Place(_host.Engine);
        _camera = Camera.Main ?? throw new InvalidOperationException("the demo has no main camera");
        for (var i = 0; i < 120; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int DemoFrame() => Frame();

    private int Frame()
    {
        _host.Step();
        _queue.Build(_camera, 16f / 9f);
        return _queue.VisibleCount;
    }
}
