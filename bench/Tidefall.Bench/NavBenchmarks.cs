/*
 * Times navigation on generated ground: a full bake, a batch of path queries and a frame of
 * walking agents. Setup makes a rolling heightfield with box obstacles, bakes it into data
 * registered with the navigation system, then prepares start and end points and gives the first
 * hundred pairs to agents. The queries and agents use that registered mesh, while the bake
 * benchmark fills separate data from the same sources. The fixed seed repeats the same layout and
 * routes in each run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Host;
using Tidefall.Host.Landscape;
using Tidefall.Host.Navigation;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>The local bake (a 150 m box of rolling terrain with 200 obstacles), 1,000 path queries of 50 m, 100 agents stepping.</summary>
[MemoryDiagnoser]
public class NavBenchmarks
{
    private static readonly NavBounds Box = new(new Vector3(0, 25, 0), new Vector3(150, 150, 150));

    private HeadlessHost _host = null!;
    private NavigationSystem _nav = null!;
    private List<NavBuildSource> _sources = null!;
    private Vector3[] _starts = null!;
    private Vector3[] _ends = null!;
    /// <summary>
    /// Reused by all the queries, so the benchmark itself allocates no path object per query.
    /// </summary>
    private readonly NavMeshPath _path = new();
    private int _frames;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create(7);
        _nav = NavigationSystem.Install(_host.Engine);
        var field = new Heightfield(257, new Vector3(-80, 0, -80), new Vector2(160, 160));
        for (var j = 0; j < field.Resolution; j++)
        {
            // Heights stay between 1 and 5; the 257 samples across 160 m lie 0.625 m apart.
            for (var i = 0; i < field.Resolution; i++) field.SetHeight(i, j, 3f + 2f * MathF.Sin(i * 0.05f) * MathF.Cos(j * 0.04f));
        }
        _sources = [NavBuildSource.Ground(field, NavAreas.RuntimeBake)];
        var random = new Random(7);
        for (var k = 0; k < 200; k++)
        {
            var p = new Vector3(random.NextSingle() * 140 - 70, 0, random.NextSingle() * 140 - 70);
            p.Y = field.SampleHeight(p.X, p.Z);
            var size = new Vector3(1 + random.NextSingle() * 3, 1 + random.NextSingle() * 3, 1 + random.NextSingle() * 3);
            // Rotation is applied before translation, so a box turns about its own centre; raising
            // it by half its height puts its base at the ground height sampled there.
            var m = Matrix4x4.CreateRotationY(random.NextSingle() * MathF.PI) * Matrix4x4.CreateTranslation(p + new Vector3(0, size.Y / 2, 0));
            _sources.Add(NavBuildSource.Box(m, size, NavAreas.RuntimeBake));
        }
        var data = _nav.AddData(new NavMeshData());
        data.UpdateData(_nav.GetSettingsByIndex(0), _sources, Box);

        _starts = new Vector3[1000];
        _ends = new Vector3[1000];
        for (var k = 0; k < 1000; k++)
        {
            var a = new Vector3(random.NextSingle() * 100 - 50, 10, random.NextSingle() * 100 - 50);
            var angle = random.NextSingle() * MathF.Tau;
            var b = a + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 50f;
            // Keeps ends within the obstacle area, which shortens some routes: a start at X 45
            // heading along +X would end at 95, is cut to 70 and so covers 25 m, not 50.
            b = Vector3.Clamp(b, new Vector3(-70, 10, -70), new Vector3(70, 10, 70));
            // The height of 10 was only a filler: both points take the terrain's height here
            // before the search for a nearby place on the mesh.
            _nav.SamplePosition(a with { Y = field.SampleHeight(a.X, a.Z) }, out var ha, 5f, NavAreas.AllAreas);
            _nav.SamplePosition(b with { Y = field.SampleHeight(b.X, b.Z) }, out var hb, 5f, NavAreas.AllAreas);
            _starts[k] = ha.Position;
            _ends[k] = hb.Position;
        }

        // Agent k gets pair k, and the stepping benchmark relies on the system listing its agents
        // in this same order when it turns them round.
        for (var k = 0; k < 100; k++)
        {
            var obj = new SceneObject(_host.Engine, "agent");
            obj.Transform.Position = _starts[k];
            var agent = (NavMeshAgent)obj.AddComponent(new NavMeshAgent());
            agent.SetDestination(_ends[k]);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Bake150MetresWith200Obstacles()
    {
        // Fresh data on each call, so a bake never starts from the previous result.
        var data = new NavMeshData();
        data.UpdateData(_nav.GetSettingsByIndex(0), _sources, Box);
        return data.WalkableCellCount;
    }

    [Benchmark]
    public int PathQueries1000Of50Metres()
    {
        var corners = 0;
        for (var k = 0; k < _starts.Length; k++)
        {
            _nav.CalculatePath(_starts[k], _ends[k], NavAreas.AllAreas, _path);
            corners += _path.Corners.Length;
        }
        return corners;
    }

    /// <summary>One frame of 100 walking agents; every 300 frames they turn round, so they never stand idle.</summary>
    [Benchmark]
    public void HundredAgentsStepOneFrame()
    {
        // Counts across invocations. At frame 300 the quotient is 1, odd, so agents head back to
        // their starts; at 600 it is 2 and they head for their ends again. At 1/30 s a frame, each
        // leg lasts 10 simulated seconds.
        if (++_frames % 300 == 0)
        {
            var back = _frames / 300 % 2 == 1;
            for (var k = 0; k < _nav.Agents.Count; k++) _nav.Agents[k].SetDestination(back ? _starts[k] : _ends[k]);
        }
        ((IEngineSystem)_nav).Frame(1f / 30f);
    }
}
