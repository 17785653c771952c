/*
 * Builds a fixed widget tree on a headless host and times the UI system on it directly. Setup
 * creates the panels, rows and cells, steps the host once so the tree has been through a frame,
 * and picks the pointer positions. LayoutAndDrawList then runs the UI system's end-of-frame work,
 * while HitTest only casts the stored points against the state already there. Neither benchmark
 * changes the tree, so each call meets the same widgets.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Host;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Atlases;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Bench;

/// <summary>One frame of UI work on a 2,000-widget tree: layout with draw list, and pointer hit tests.</summary>
[MemoryDiagnoser]
public class UiLayoutBenchmarks
{
    private HeadlessHost _host = null!;
    private UiSystem _ui = null!;
    /// <summary>
    /// Pointer positions in screen pixels, 16 of them to match OperationsPerInvoke on HitTest.
    /// </summary>
    private Vector2[] _points = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        var engine = _host.Engine;
        engine.Input.ScreenSize = new Vector2(1920, 1080);
        // A blank 16 by 16 image at four bytes a pixel is enough, as the host is headless and only
        // geometry is measured.
        var atlas = new UiAtlas("Bench", 16, 16, new byte[16 * 16 * 4], [new UiSpriteData("box", 0, 0, 16, 16, 4, 4, 4, 4)]);
        _ui = UiSystem.Get(engine);
        _ui.Atlases.Add(atlas);
        var root = new SceneObject(engine, "UiRoot");
        root.AddComponent<UiRoot>();
        // 20 clipped panels of 10 rows; each row a sliced background, 8 cells and a container: 2,000 widgets.
        for (var p = 0; p < 20; p++)
        {
            // Five columns and four rows of panels: panel 7 is in column 2, row 1, at (-140, 130).
            // The steps of 380 and 270 are wider than the clip region's 360 and 250, which keeps
            // neighbours apart.
            var panelObject = Child(root, "Panel" + p, new Vector2(-900 + p % 5 * 380, 400 - p / 5 * 270));
            var panel = panelObject.AddComponent<UiPanel>();
            panel.Depth = p;
            panel.Clipping = UiClipping.SoftClip;
            panel.BaseClipRegion = new Vector4(0, 0, 360, 250);
            for (var r = 0; r < 10; r++)
            {
                // Rows run from y 100 down to -350, a longer span than the clip region's 250, so
                // clipping has work to do.
                var row = Child(panelObject, "Row" + r, new Vector2(0, 100 - r * 50));
                var bg = row.AddComponent<UiSprite>();
                bg.Atlas = atlas;
                bg.SpriteName = "box";
                bg.SpriteType = UiSpriteType.Sliced;
                bg.SetDimensions(340, 44);
                bg.Collider = true;
                for (var c = 0; c < 8; c++)
                {
                    var cell = Child(row, "Cell" + c, new Vector2(-150 + c * 40, 0));
                    // Even cells are sprites and odd ones plain widgets with nothing to draw, so
                    // the tree mixes both kinds.
                    var w = c % 2 == 0 ? cell.AddComponent<UiSprite>() : cell.AddComponent<UiWidget>();
                    if (w is UiSprite s)
                    {
                        s.Atlas = atlas;
                        s.SpriteName = "box";
                    }
                    w.SetDimensions(36, 36);
                    w.Depth = 1;
                    // Cells 0 and 4 take hits, which with the background makes three colliders a
                    // row and 600 in the tree.
                    w.Collider = c % 4 == 0;
                }
                var anchored = Child(row, "Frame", Vector2.Zero).AddComponent<UiWidget>();
                // This widget gets no dimensions of its own, so the layout has an anchor to
                // resolve in each row.
                anchored.SetAnchor(null, 2, 2, -2, -2);
            }
        }
        _host.Step();
        // The fixed seed gives the same points in every run, so results can be compared; the upper
        // bounds are exclusive, keeping them on screen.
        var random = new Random(7);
        _points = Enumerable.Range(0, 16).Select(_ => new Vector2(random.Next(0, 1920), random.Next(0, 1080))).ToArray();
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 at)
    {
        var o = new SceneObject(parent.Engine, name);
        // Parenting comes before the position is set, so the offset is relative to the parent: row
        // 1 of panel 7 lies at (-140, 180) under the root.
        o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(at, 0);
        return o;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Anchors, alphas, panels, sorting and geometry for the whole tree.</summary>
    [Benchmark]
    public int LayoutAndDrawList()
    {
        ((IEngineSystem)_ui).EndOfFrame();
        // Returning a value that depends on the work keeps it from being optimised away.
        return _ui.DrawList.Vertices.Length;
    }

    /// <summary>One pointer hit test against the whole tree.</summary>
    [Benchmark(OperationsPerInvoke = 16)]
    public UiWidget? HitTest()
    {
        UiWidget? last = null;
        // A miss keeps the previous hit, so the result is null only when all points miss.
        foreach (var p in _points) last = _ui.Raycast(p) ?? last;
        return last;
    }
}
