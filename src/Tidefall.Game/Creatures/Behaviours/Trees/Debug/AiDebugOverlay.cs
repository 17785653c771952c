/*
 * Toggles and drives the creature debugging view. Create makes the overlay only when AiDebugSwitch
 * allows it and hands it the level and the navigation builder. Toggle does the one-time work of a
 * showing: it clears the shared BehaviourTreeGraph, picks a creature, has its tree build the
 * graph, lays that out and makes the widgets. OnFrame then adds the debug lines and refreshes the
 * boxes of that same creature until the next Toggle. Hiding passes through the same clearing
 * steps, so the graph no longer watches a tree afterwards.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.Navigation;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Host.Input;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Templates;
using Tidefall.Host.Ui;

namespace Tidefall.Game.Creatures.Behaviours.Trees.Debug;

/// <summary>
/// The development view of "--debug-ai": F3 shows the navigation box around the player with its walkable cells,
/// and for the creature looked at (else the nearest within reach) its behaviour tree as boxes in the left two
/// thirds of the screen, a line of its vitals and lines to its target and along its path.
/// </summary>
public sealed partial class AiDebugOverlay : Component, IFrameUpdate
{
    public const string PrefabName = "ai_debug_overlay";
    public const float Reach = 40f;
    public const float LookDistance = 100f;
    public const float CellRadius = 4f;
    public const int MaxCells = 1200;

    /// <summary>
    /// Scratch lists, cleared and refilled at each use so that drawing every frame does not
    /// allocate new ones.
    /// </summary>
    private readonly List<Vector3> _cells = [];
    private readonly List<Vector3> _corners = [];
    private LocalNavMeshBuilder? _builder;
    private LevelManager? _level;
    private UiRoot? _root;

    [TemplateField]
    public Color DefaultColor { get; set; } = Color.White;

    [TemplateField]
    public Color RunningColor { get; set; } = Color.White;

    [TemplateField]
    public Color SuccessColor { get; set; } = Color.White;

    [TemplateField]
    public Color FailColor { get; set; } = Color.White;

    [TemplateField]
    public Color OutlineColor { get; set; } = Color.White;

    [TemplateField]
    public Color LineColor { get; set; } = Color.White;

    [TemplateField]
    public Color BoxColor { get; set; } = Color.White;

    [TemplateField]
    public Color CellColor { get; set; } = Color.White;

    [TemplateField]
    public Color PathColor { get; set; } = Color.White;

    public bool Shown { get; private set; }

    public BasicLifeForm? Watched { get; private set; }

    /// <summary>The overlay of the asset for a level, when the option allows it; none otherwise.</summary>
    public static AiDebugOverlay? Create(LevelManager level, LocalNavMeshBuilder? builder)
    {
        if (!level.Engine.State<AiDebugSwitch>().Enabled) return null;
        var overlay = AssetResourcesManager.Instantiate(PrefabName, null, false)?.GetComponent<AiDebugOverlay>();
        if (overlay == null) return null;
        overlay._level = level;
        overlay._builder = builder;
        return overlay;
    }

    /// <summary>
    /// Inactive children are searched too, so a UI root that starts hidden is still found.
    /// </summary>
    protected override void OnCreated() => _root = GetComponentInChildren<UiRoot>(includeInactive: true);

    /// <summary>Leaves with the level: the graph forgets the tree and the lines stop.</summary>
    public void Dispose()
    {
        // Toggling off first empties the graph, which belongs to the engine and outlives this
        // object, and turns the debug lines off.
        if (Shown) Toggle();
        if (IsAlive) SceneObject.Destroy();
    }

    public void OnFrame()
    {
        if (Engine.Input.WasKeyPressed(Key.F3)) Toggle();
        if (!Shown) return;
        DrawNavigation();
        // The creature may be destroyed while it is watched; its boxes then keep their last
        // colours and only the navigation goes on being drawn.
        if (Watched is { IsAlive: true } creature) Refresh(creature);
    }

    /// <summary>
    /// Shows or hides the view. The creature is chosen only here, so watching another one takes two
    /// toggles.
    /// </summary>
    public void Toggle()
    {
        Shown = !Shown;
        DebugLines.Enabled = Shown;
        var graph = BehaviourTreeGraph.GetInstance();
        // Clearing comes before the early return, so it happens on hiding too. AddNode only
        // appends, so without it the previous tree's boxes would stay among the new ones.
        ClearWidgets();
        graph.WatchedTree = null;
        graph.Clear();
        Watched = null;
        // With no creature found the overlay still counts as shown and OnFrame keeps drawing the
        // navigation.
        if (!Shown || FindCreature() is not { } creature) return;
        Watched = creature;
        if (creature.GetBehaviourTree() is { } tree)
        {
            // Watching the tree lets its root set the boxes back to Default after a finished tick;
            // ResetStates ignores other trees.
            graph.WatchedTree = tree;
            tree.BuildDebugGraph();
            // Must run between building the graph and BuildWidgets, which reads the box positions;
            // before it every box lies at the origin.
            graph.Layout();
        }
        BuildWidgets(graph);
    }

    /// <summary>The creature under the centre ray, else the nearest living one within reach of the player.</summary>
    private BasicLifeForm? FindCreature()
    {
        // The collider hit may sit on a part of the body, so the creature is looked for up its
        // parents. A disabled one is not accepted, and the search by distance follows.
        if (_level?.PlayerView is PlayerViewController view && view.RaycastFromCenter(out var hit, LookDistance, ignoreTriggers: true)
            && hit.Collider?.SceneObject.GetComponentInParent<BasicLifeForm>() is { Disabled: false } looked)
            return looked;
        if (_level?.Player is not { } player) return null;
        BasicLifeForm? nearest = null;
        // Distances are compared squared, which spares the root: the limit is 40 * 40 = 1600, so a
        // creature 30 away (900) is taken and lowers the limit to 900, while one 41 away (1681) is
        // skipped.
        var best = Reach * Reach;
        foreach (var creature in Engine.Objects.FindAll<BasicLifeForm>())
        {
            if (creature.Disabled) continue;
            var d = Vector3.DistanceSquared(creature.GetTransform().Position, player.Position);
            if (d > best) continue;
            best = d;
            nearest = creature;
        }
        return nearest;
    }

    private void DrawNavigation()
    {
        // Without baked mesh data there is neither box nor cells; without a player only the box is
        // drawn.
        if (_builder?.Baker?.MeshData is not { } data) return;
        DrawBox(_builder.GetBounds().Min, _builder.GetBounds().Max, BoxColor);
        if (_level?.Player is not { } player) return;
        _cells.Clear();
        data.CollectWalkableCells(player.Position, CellRadius, _cells);
        var tick = new Vector3(0, 0.3f, 0);
        // Each cell is a short upright line of 0.3; cells past MaxCells are left out to bound the
        // number of lines.
        for (var i = 0; i < _cells.Count && i < MaxCells; i++) DebugLines.Add(_cells[i], _cells[i] + tick, CellColor);
    }

    private void DrawBox(Vector3 min, Vector3 max, Color color)
    {
        // Each round adds a bottom edge, the top edge above it and the upright at its first
        // corner: 4 * 3 = 12 edges.
        for (var i = 0; i < 4; i++)
        {
            var a = Corner(min, max, i, min.Y);
            var b = Corner(min, max, (i + 1) % 4, min.Y);
            DebugLines.Add(a, b, color);
            DebugLines.Add(a with { Y = max.Y }, b with { Y = max.Y }, color);
            DebugLines.Add(a, a with { Y = max.Y }, color);
        }
    }

    /// <summary>
    /// Goes around the rectangle so that successive corners share an edge: 0 is (min X, min Z), 1
    /// (max X, min Z), 2 (max X, max Z), 3 (min X, max Z).
    /// </summary>
    private static Vector3 Corner(Vector3 min, Vector3 max, int i, float y) =>
        new(i is 1 or 2 ? max.X : min.X, y, i >= 2 ? max.Z : min.Z);

    private void DrawMover(BasicLifeForm creature)
    {
        if (creature.Mover is not { } mover) return;
        var body = creature.GetTransform().Position;
        DebugLines.Add(body, mover.GetTarget(), LineColor);
        // The line to the target is drawn for any mover; the path needs an agent in use that has
        // one.
        if (mover is not { AgentInUse: true, NavigationAgent.HasPath: true }) return;
        _corners.Clear();
        _corners.AddRange(mover.NavigationAgent.Path.Corners);
        // Joins each corner to the one before it, so fewer than two corners draw nothing.
        for (var i = 1; i < _corners.Count; i++) DebugLines.Add(_corners[i - 1], _corners[i], PathColor);
    }

    private Color StateColor(NodeState state) => state switch
    {
        NodeState.Running => RunningColor,
        NodeState.Success => SuccessColor,
        NodeState.Fail => FailColor,
        _ => DefaultColor,
    };
}
