using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Game.Creatures.Behaviours.Trees.Decorators;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures;
using Tidefall.Game.Creatures.Navigation;
using Tidefall.Game.Creatures.Pets;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Level;
using Tidefall.Host.Logging;
using Tidefall.Host.Navigation;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>
/// The creature spine on the base island: 30 behaviour trees of 25 nodes ticked, 30 wolves walking with a replan
/// each, the player's dog following, and a re-bake of the navigation box around the player (its main-thread part,
/// and the whole of it).
/// </summary>
[MemoryDiagnoser]
public class CreatureBenchmarks
{
    private const float ReplanTick = 0.1f;

    private readonly List<BehaviourTree> _trees = [];
    private readonly List<BenchLifeForm> _movers = [];
    private HeadlessHost _host = null!;
    private LocalNavMeshBuilder _builder = null!;
    private DogPet _dog = null!;
    private Transform _player = null!;
    private int _frame;
    private NavMeshBakeOperation? _lastBake;
    private bool _toggle;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleVerbose = false;
        var root = WorldBenchmarkContent.RepoRoot();
        _host = HeadlessHost.FromFolder(Path.Combine(root, "content"), 7);
        _host.Engine.ComponentTypes.RegisterAssembly(typeof(EntityController).Assembly);
        Tidefall.Host.Platform.HostServices.Install(_host.Engine);
        var password = InstallationSettings.Load(Path.Combine(root, InstallationSettings.RelativePath)).ArchivePassword;
        var catalogue = GameDataCatalogue.Load(new DataReferencesLoader(DataArchivePacker.Pack(Path.Combine(root, "content", "data"), password), password));
        AssetResourcesManager.LoadPaths(catalogue.Registry);
        var manager = new SceneObject(_host.Engine, "GlobalWorld") { KeepAlive = true }.AddComponent<LevelManager>();
        manager.Initialize();
        var services = new GameLevelServices();
        manager.Services = services;
        manager.EnterScene(GameContext.Current.Catalogue.Scenes["PlayerBaseIsland"]);
        _host.StepUntil(() => manager.CurrentScene != null, 2000);
        _builder = services.NavMeshBuilder!;
        _host.WaitFor(() => _builder.Baker!.MeshData!.InstalledGeneration >= 1, 60);

        for (var i = 0; i < 30; i++) _trees.Add(Tree());
        var template = FactoryManager.GetLifeFormTypeTable().GetTemplate(BasicLifeFormType.Wolf)!;
        var player = manager.Player!.Position;
        for (var i = 0; i < 30; i++)
        {
            var wolf = AssetResourcesManager.Instantiate(template.LifeFormPrefab!, null, false)!.AddComponent<BenchLifeForm>();
            wolf.Init(template);
            wolf.OnPopFromPool();
            var angle = i * 0.7f;
            wolf.Mover!.TrySamplePosition(player + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (4 + i % 6), out var at, 5);
            wolf.PlaceAt(at + new Vector3(0, 0.05f, 0));
            wolf.SetNavArea(_builder, "RuntimeBake");
            _movers.Add(wolf);
        }
        _player = manager.Player!;
        _dog = AssetResourcesManager.Instantiate("dog_pet", null, false)!.GetComponent<DogPet>()!;
        _dog.Init(GameContext.Current.Catalogue.PetTemplates["dog"]);
        _dog.Mover!.TrySamplePosition(player + new Vector3(3, 0, 0), out var near, 5);
        _dog.PlaceAt(near);
        _dog.Restore(null);
        _host.Engine.Dispatcher.Work.HeldForSteps = false;
    }

    private BehaviourTree Tree()
    {
        var tree = new BehaviourTree();
        IBehaviourNode Cond() => new ConditionNode("c", () => _toggle);
        IBehaviourNode State() => new ActionStateNode("s", new Pulse());
        tree.AddBranch(new SelectorNode("_mainBehavior",
            new SequenceNode("a", Cond(), new InverterNode("i", Cond()), State()),
            new ConditionSelectorStateNode("cs", () => _toggle, new ForceSuccessNode("f", State()), new RepeatUntilFail("rf", Cond())),
            new ActionAfterResultNode("aa", new RepeatUntilNode("ru", State(), () => _toggle), () => { }),
            new SequenceNode("b", new ActionNode("an", _ => BehaviourTreeStatus.Success), new RepeatUntilSuccess("rs", Cond()), State(), Cond()),
            new SelectorNode("c2", Cond(), State())));
        return tree;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void TickThirtyTrees()
    {
        _toggle = !_toggle;
        foreach (var tree in _trees) tree.Tick(0.016f);
    }

    /// <summary>Each wolf's tick is a replan (0.1 s near its goal); a wolf that arrived gets the next point.</summary>
    [Benchmark]
    public void ThirtyMoversReplanning()
    {
        for (var i = 0; i < _movers.Count; i++)
        {
            var wolf = _movers[i];
            if (wolf.Mover!.Stopped) wolf.MoveTo(wolf.GetTransform().Position + new Vector3(i % 2 == 0 ? 8 : -8, 0, 3), snapToGround: true);
            wolf.Tick(ReplanTick);
        }
    }

    /// <summary>One frame of the dog behind a player who steps to and fro: its finder, state machine, meal timer and mover.</summary>
    [Benchmark]
    public void DogFollowingTick()
    {
        if (++_frame % 120 == 0) _player.Position += new Vector3(_frame % 240 == 0 ? 4 : -4, 0, 0);
        _dog.Tick(0.016f);
    }

    /// <summary>What a re-bake costs the frame: collecting the box's sources; the grid is built on a worker.</summary>
    [Benchmark]
    public int RebakeMainThreadPart()
    {
        _lastBake = _builder.Baker!.BakeAsync(_builder.GetBounds());
        return _lastBake.Generation;
    }

    [IterationCleanup(Target = nameof(RebakeMainThreadPart))]
    public void InstallBakes()
    {
        while (_lastBake is { IsDone: false }) _host.Step(1);
    }

    /// <summary>A whole re-bake on one thread: the sources and the grid of the 150 m box.</summary>
    [Benchmark]
    public int RebakeWhole()
    {
        _builder.Baker!.BakeNow(_builder.GetBounds());
        return _builder.Baker.Sources.Count;
    }

    private sealed class Pulse : BehaviourState
    {
        private int _ticks;

        public override BehaviourTreeStatus Process(float dt) => ++_ticks % 3 == 0 ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
    }

    /// <summary>A creature with nothing of its own, for the mover's cost.</summary>
    public sealed class BenchLifeForm : BasicLifeForm;
}
