/*
 * Times physics steps, raycasts and character moves in one generated scene. Setup lays out
 * terrain, static boxes, loose bodies and walkers from a fixed seed, prepares the rays, then
 * simulates 50 steps so the bodies have had a second to fall before measuring. The benchmarks
 * share that world and change it as they run: steps move the bodies, and the walking benchmarks
 * advance a common tick counter that sets the direction of the next move.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>
/// The physics load of a level: a 512 m terrain, 500 static boxes, 50 dynamic bodies, the player and 30 creatures
/// on character controllers.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private HeadlessHost _host = null!;
    private PhysicsWorld _world = null!;
    private readonly List<CharacterController> _characters = [];
    private Vector3[] _rayOrigins = [];
    private Vector3[] _rayDirections = [];
    private int _tick;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        var engine = _host.Engine;
        _world = PhysicsWorld.Install(engine);
        var random = new Random(7);
        var field = new Heightfield(257, new Vector3(-256, 0, -256), new Vector2(512, 512));
        // Heights range from 2 to 10 with samples 2 m apart, which the ray origins below depend on
        // to start above the ground.
        for (var j = 0; j < field.Resolution; j++)
            for (var i = 0; i < field.Resolution; i++)
                field.SetHeight(i, j, 6f + 4f * MathF.Sin(i * 0.07f) * MathF.Cos(j * 0.05f));
        var terrainObject = new SceneObject(engine, "Terrain");
        terrainObject.AddComponent<Terrain>().Heightfield = field;
        terrainObject.AddComponent<TerrainCollider>();

        for (var i = 0; i < 500; i++)
        {
            var box = new SceneObject(engine, "box");
            var x = random.NextSingle() * 480 - 240;
            var z = random.NextSingle() * 480 - 240;
            // The position is the middle of a 2 m cube, so adding 1 rests its base at the ground
            // height sampled there.
            box.Transform.Position = new Vector3(x, field.SampleHeight(x, z) + 1, z);
            box.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        }
        for (var i = 0; i < 50; i++)
        {
            var body = new SceneObject(engine, "crate");
            var x = random.NextSingle() * 100 - 50;
            var z = random.NextSingle() * 100 - 50;
            // Starts bodies 2 to 6 m above the ground in five tiers, so they fall and land during
            // the settling steps.
            body.Transform.Position = new Vector3(x, field.SampleHeight(x, z) + 2 + i % 5, z);
            // Even indices become spheres and odd ones boxes, 25 of each.
            if (i % 2 == 0) body.AddComponent<SphereCollider>();
            else body.AddComponent<BoxCollider>();
            body.AddComponent<Rigidbody>().Mass = 10;
        }
        // The player and 30 creatures, all set up alike.
        for (var i = 0; i < 31; i++)
        {
            var c = new SceneObject(engine, "walker");
            var x = random.NextSingle() * 200 - 100;
            var z = random.NextSingle() * 200 - 100;
            c.Transform.Position = new Vector3(x, field.SampleHeight(x, z) + 0.1f, z);
            var controller = c.AddComponent<CharacterController>();
            controller.Radius = 0.4f;
            controller.Height = 1.8f;
            // Half the height of 1.8, which puts the object's origin at the walker's feet.
            controller.Center = new Vector3(0, 0.9f, 0);
            _characters.Add(controller);
        }
        _rayOrigins = new Vector3[1000];
        _rayDirections = new Vector3[1000];
        for (var i = 0; i < 1000; i++)
        {
            _rayOrigins[i] = new Vector3(random.NextSingle() * 480 - 240, 30, random.NextSingle() * 480 - 240);
            var a = random.NextSingle() * MathF.Tau;
            // The slope decides whether a ray lands within its reach of 100: at -0.1 it drops only
            // about 10 m from height 30 and passes over the 10 m peaks, while at -0.4 it drops
            // about 37 m and meets the ground.
            _rayDirections[i] = Vector3.Normalize(new Vector3(MathF.Cos(a), -0.1f - random.NextSingle() * 0.3f, MathF.Sin(a)));
        }
        for (var i = 0; i < 50; i++) _world.Simulate(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FixedStep() => _world.Simulate(0.02f);

    [Benchmark]
    public int TerrainRaycasts1000()
    {
        var hits = 0;
        foreach (var o in _rayOrigins)
        {
            // Straight down from 30 the terrain is well within reach; only whether something was
            // hit counts, and the hit itself is discarded.
            if (_world.Raycast(o, -Vector3.UnitY, out _, 100)) hits++;
        }
        return hits;
    }

    [Benchmark]
    public int MixedRaycasts1000()
    {
        var hits = 0;
        for (var i = 0; i < _rayOrigins.Length; i++)
        {
            if (_world.Raycast(_rayOrigins[i], _rayDirections[i], out _, 100)) hits++;
        }
        return hits;
    }

    [Benchmark]
    public void CharacterStep() => _characters[0].Move(Walk());

    /// <summary>The frame's physics budget: one step plus the player's and 30 creatures' moves.</summary>
    [Benchmark]
    public void StepAndThirtyOneCharacters()
    {
        // Taken once per frame, so all walkers share one direction and the tick advances by one,
        // not by 31.
        var move = Walk();
        foreach (var c in _characters) c.Move(move);
        _world.Simulate(0.02f);
    }

    private Vector3 Walk()
    {
        // Back and forth, so walkers stay on the map however many iterations run.
        _tick++;
        // The direction turns full circle in about 628 calls. At 0.08 m a call that traces a
        // circle of roughly 8 m radius, while the downward part, 0.04 m a call, keeps walkers
        // pressed to the ground.
        var a = _tick * 0.01f;
        return new Vector3(MathF.Cos(a), -0.5f, MathF.Sin(a)) * 0.08f;
    }
}
