using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Navigation;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Platform;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Creatures;

/// <summary>The shipped content and data on a headless host with physics and navigation, to make creatures from.</summary>
public sealed class CreatureBed : IDisposable
{
    private readonly DataFixture _data;

    /// <param name="edit">Changes to the shipped data files, by file name, before they are loaded.</param>
    public CreatureBed(Action<Dictionary<string, string>>? edit = null)
    {
        Host = HeadlessHost.FromFolder(Path.Combine(DataFixture.RepoRoot, "content"));
        _data = new DataFixture();
        Host.Engine.ComponentTypes.RegisterAssembly(typeof(EntityController).Assembly);
        Host.Engine.ComponentTypes.RegisterAssembly(typeof(CreatureBed).Assembly);
        HostServices.Install(Host.Engine);
        var files = DataFixture.ShippedFiles();
        edit?.Invoke(files);
        var catalogue = GameDataCatalogue.LoadShared(_data.Load(files));
        AssetResourcesManager.LoadPaths(catalogue.Registry);
    }

    public HeadlessHost Host { get; }

    public IEnumerable<string> Errors => _data.Errors;

    /// <summary>A creature of the type table's template, with the small life form below as its main component, popped and placed.</summary>
    public TestLifeForm Spawn(BasicLifeFormType type, System.Numerics.Vector3 at)
    {
        var template = FactoryManager.GetLifeFormTypeTable().GetTemplate(type) ?? throw new InvalidOperationException(string.Join("\n", Errors));
        var root = AssetResourcesManager.Instantiate(template.LifeFormPrefab!, null, false) ?? throw new InvalidOperationException(string.Join("\n", Errors));
        var creature = root.AddComponent<TestLifeForm>();
        creature.LootInventory = root.GetComponent<BasicLifeFormInventory>();
        creature.Init(template);
        creature.OnPopFromPool();
        creature.PlaceAt(at);
        return creature;
    }

    /// <summary>A creature of the type table's template with the template's own main component, popped and placed.</summary>
    public T SpawnMain<T>(BasicLifeFormType type, System.Numerics.Vector3 at) where T : BasicLifeForm
    {
        var template = FactoryManager.GetLifeFormTypeTable().GetTemplate(type) ?? throw new InvalidOperationException(string.Join("\n", Errors));
        var root = AssetResourcesManager.Instantiate(template.LifeFormPrefab!, null, false) ?? throw new InvalidOperationException(string.Join("\n", Errors));
        var creature = root.GetComponent<T>() ?? throw new InvalidOperationException($"{template.LifeFormPrefab} has no {typeof(T).Name}");
        creature.Init(template);
        creature.OnPopFromPool();
        creature.PlaceAt(at);
        return creature;
    }

    /// <summary>A square floor of <paramref name="side"/> metres at height 0 with a "Walkable" surface baked over it.</summary>
    public void AddFloor(float side)
    {
        var ground = new SceneObject(Host.Engine, "floor");
        ground.Transform.Position = new System.Numerics.Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(side, 1, side);
        var data = NavigationSystem.Install(Host.Engine).AddData(new NavMeshData());
        data.UpdateData(new NavBuildSettings { AgentRadius = 0 },
            [NavBuildSource.Box(new System.Numerics.Vector3(0, -0.5f, 0), new System.Numerics.Vector3(side, 1, side), NavAreas.Walkable)],
            new NavBounds(System.Numerics.Vector3.Zero, new System.Numerics.Vector3(side + 4, 10, side + 4)));
    }

    /// <summary>Ticks the creature alone at 60 frames a second for up to <paramref name="seconds"/>, or until told.</summary>
    public static void Run(BasicLifeForm creature, float seconds, Func<bool>? until = null)
    {
        for (var t = 0f; t < seconds && until?.Invoke() != true; t += Dt) creature.Tick(Dt);
    }

    public const float Dt = 1f / 60f;

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
    }
}

/// <summary>
/// The least creature: it counts its hits and arrivals, and its tree only tells whether it walks; everything else
/// is the base's.
/// </summary>
public sealed class TestLifeForm : BasicLifeForm
{
    private readonly BehaviourTree _tree = new();

    public int Hits { get; private set; }

    public int TreeTicks { get; private set; }

    protected override void OnInit() => _tree.AddBranch(new SelectorNode("_mainBehavior",
        new SequenceNode("_walk", new ConditionNode("_isAlive", () => IsLifeFormAlive),
            new SimpleActionNode("_moving", () => Mover!.Stopped ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running))));

    protected override void OnTick(float dt)
    {
        TreeTicks++;
        _tree.Tick(dt);
    }

    public override BehaviourTree? GetBehaviourTree() => _tree;

    public List<bool> Arrivals { get; } = [];

    protected override void OnHit(HitMessage message) => Hits++;

    protected override void OnTargetReached(bool failed) => Arrivals.Add(failed);
}
