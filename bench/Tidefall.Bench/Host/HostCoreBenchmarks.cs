/*
 * Measures two engine costs on one host that holds 10,000 idle objects for the whole run: creating
 * objects from a registered JSON template, and stepping a frame in which nothing happens.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Bench.Host;

/// <summary>Template instantiation and the cost of a frame over many idle objects.</summary>
[MemoryDiagnoser]
public class HostCoreBenchmarks
{
    private HeadlessHost _host = null!;

    /// <summary>
    /// Has no update method, so a frame over these objects shows the engine's own overhead. The
    /// template's "value" and "weight" keys fill its fields.
    /// </summary>
    public sealed class Idle : Component
    {
        public int Value;
        public float Weight;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        _host.Engine.ComponentTypes.Register(typeof(Idle));
        _host.Engine.Templates.Register("fifty", FiftyObjectTemplate());
        for (var i = 0; i < 10_000; i++) new SceneObject($"Idle{i}").AddComponent<Idle>();
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>A root with 7 children of 7 leaves each (50 objects), every one with a component and two fields.</summary>
    private static string FiftyObjectTemplate()
    {
        // The JSON is nested from the inside out: 49 leaves, 7 branches and the root, 57 objects
        // per instance. Leaves set both fields, branches only the value, the root neither.
        var leaf = """{ "name": "Leaf", "position": [0, 1, 0], "components": [ { "type": "Idle", "value": 3, "weight": 0.5 } ] }""";
        var branch = $$"""{ "name": "Branch", "components": [ { "type": "Idle", "value": 2 } ], "children": [ {{string.Join(",", Enumerable.Repeat(leaf, 7))}} ] }""";
        var sb = new StringBuilder();
        sb.Append($$"""{ "name": "Root", "components": [ { "type": "Idle" } ], "children": [ {{string.Join(",", Enumerable.Repeat(branch, 7))}} ] }""");
        return sb.ToString();
    }

    /// <summary>
    /// The result is divided by 1000. Destroying the objects and the one step after it are timed as
    /// well, so each instance carries its share of them.
    /// </summary>
    [Benchmark(OperationsPerInvoke = 1000)]
    public void Instantiate50ObjectTemplate()
    {
        var made = new SceneObject[1000];
        for (var i = 0; i < made.Length; i++) made[i] = _host.Engine.Templates.Instantiate("fifty");
        foreach (var m in made) m.Destroy();
        _host.Step();
    }

    [Benchmark]
    public void FrameOver10000IdleObjects() => _host.Step();
}
