using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Creatures.Explosions;
using Tidefall.Game.Creatures.Projectiles;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>200 arrows in flight, each sweeping its step; one explosion among 50 colliders.</summary>
[MemoryDiagnoser]
public class CombatBenchmarks
{
    private readonly List<ArrowController> _arrows = [];
    private HeadlessHost _host = null!;
    private ExplosiveObject _explosive = null!;
    private ExplosiveProperties _blast = null!;

    private const int FlightFrames = 20;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        var engine = _host.Engine;
        PhysicsWorld.Install(engine);
        var random = new Random(3);
        for (var i = 0; i < 50; i++)
        {
            var box = new SceneObject(engine, "crate");
            box.Transform.Position = new Vector3(random.NextSingle() * 20 - 10, random.NextSingle() * 4, random.NextSingle() * 20 - 10);
            box.AddComponent<BoxCollider>().Size = Vector3.One;
            if (i % 2 == 0) box.AddComponent<Rigidbody>().UseGravity = false;
        }
        for (var i = 0; i < 200; i++)
        {
            var obj = new SceneObject(engine, "arrow");
            obj.AddComponent<Rigidbody>().Mass = 0.05f;
            obj.AddComponent<SphereCollider>().Radius = 0.02f;
            // Far from the crates from the start, so the explosion's 12 m reach takes in the 50 crates alone.
            obj.Transform.Position = ArrowStart(i);
            var arrow = obj.AddComponent<ArrowController>();
            arrow.Init();
            _arrows.Add(arrow);
        }
        _explosive = new SceneObject(engine, "rocket").AddComponent<ExplosiveObject>();
        _blast = ExplosiveProperties.FromRawData(JsonNode.Parse("""{ "explosive_properties": { "max_radius": 12, "max_force": 800 } }"""));
        _host.Step(1, 0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private static Vector3 ArrowStart(int i) => new(i % 20 - 10, 50 + i / 20, -200);

    /// <summary>
    /// One frame of one physics step with every arrow flying clear of the crates, averaged over the first
    /// <see cref="FlightFrames"/> frames after a launch of all 200 (the launch itself included). A launch per call
    /// keeps every frame one of flight, and enough calls run that the timed code is the optimised one.
    /// </summary>
    [Benchmark(OperationsPerInvoke = FlightFrames)]
    public void ArrowsInFlight()
    {
        for (var i = 0; i < _arrows.Count; i++)
        {
            _arrows[i].OnPopFromPool();
            _arrows[i].Transform.Position = ArrowStart(i);
            _arrows[i].Launch(100, Vector3.UnitZ);
        }
        _host.Step(FlightFrames, 0.02f);
    }

    /// <summary>
    /// The blast and its hits, which are delivered at once; the delivery's wait for the next frame is dropped, as no
    /// frame runs here to end it and thousands of pending routines would be timed instead.
    /// </summary>
    [Benchmark]
    public void ExplosionAmongFiftyColliders()
    {
        _explosive.Explode(ItemBase.NullItem, _blast, null);
        _explosive.StopAllRoutines();
    }
}
