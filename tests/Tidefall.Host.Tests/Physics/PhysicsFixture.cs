/*
 * Gives a physics test its own engine and world, so nothing placed in one test's world is left for
 * the next. Add is the base of Box and Dynamic: it creates the object, places it, attaches the
 * collider and then applies the setup. Tests place their objects, advance time with Steps and must
 * dispose the fixture, which disposes the host.
 */
using System.Numerics;
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Physics;

/// <summary>A headless host with a physics world and helpers to place simple objects.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public PhysicsFixture()
    {
        // The host comes first because the world is installed into its engine.
        Host = HeadlessHost.Create();
        World = PhysicsWorld.Install(Host.Engine);
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld World { get; }

    public Engine Engine => Host.Engine;

    public T Add<T>(string name, Vector3 position, Action<T>? setup = null, int layer = 0) where T : Collider, new()
    {
        var obj = new SceneObject(Engine, name) { Layer = layer };
        obj.Transform.Position = position;
        var c = obj.AddComponent<T>();
        // Setup runs once the collider is attached, so sizes and flags set there are changes to an
        // existing component.
        setup?.Invoke(c);
        return c;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, Quaternion? rotation = null)
    {
        var box = Add<BoxCollider>(name, position, b => b.Size = size);
        if (rotation != null) box.Transform.Rotation = rotation.Value;
        return box;
    }

    public Rigidbody Dynamic<T>(string name, Vector3 position, Action<T>? setup = null, float mass = 1f) where T : Collider, new()
    {
        var c = Add(name, position, setup);
        // The body joins the object after its collider and is what the caller gets back; the
        // collider is reached through the object.
        var rb = c.SceneObject.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    /// <summary>A terrain of <paramref name="resolution"/>² vertices over 512 m with the given height function.</summary>
    public Terrain Terrain(int resolution, Func<float, float, float> height)
    {
        // The vertices are 512 / (resolution - 1) m apart: 8 m for 65, 4 m for 129. The field is
        // centered on the origin, from -256 to 256 on both axes.
        var field = new Heightfield(resolution, new Vector3(-256, 0, -256), new Vector2(512, 512));
        for (var j = 0; j < resolution; j++)
        {
            for (var i = 0; i < resolution; i++)
            {
                var p = field.VertexPosition(i, j);
                field.SetHeight(i, j, height(p.X, p.Z));
            }
        }
        var obj = new SceneObject(Engine, "Terrain");
        var terrain = obj.AddComponent<Terrain>();
        // The finished field is assigned before the collider is added, so the collider finds its
        // heights there when it is created.
        terrain.Heightfield = field;
        obj.AddComponent<TerrainCollider>();
        return terrain;
    }

    /// <summary>Runs <paramref name="steps"/> fixed steps' worth of frames.</summary>
    public void Steps(int steps) => Host.Step(steps, Tidefall.Host.Timing.GameTime.FixedStep);

    public void Dispose() => Host.Dispose();
}
