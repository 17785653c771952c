/*
 * Builds the overlay's screen widgets from a behaviour tree graph and repaints them while it is
 * shown. BuildWidgets runs once per showing, after the graph's Layout, and scales the boxes to the
 * free area. Refresh then runs each frame and changes colours, outline alpha and the vitals text
 * without making new widgets. Bar and Label both create through Widget, which records each scene
 * object in _widgets so that ClearWidgets can destroy them before the next build.
 */
using System.Globalization;
using System.Numerics;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Creatures.Behaviours.Trees.Debug;

// The boxes, connections and the vitals line, laid out over the left two thirds of the screen.
public sealed partial class AiDebugOverlay
{
    private const float Margin = 20f;
    private const float Outline = 3f;
    private const int Thickness = 2;
    private const int InfoHeight = 40;
    private const int BaseDepth = 9000;
    private const string Atlas = "Common";
    private const string Sprite = "white";

    /// <summary>
    /// Pairs each graph node with its two sprites so Refresh can repaint them without a search;
    /// cleared together with _widgets, which holds their objects.
    /// </summary>
    private readonly List<(BehaviourTreeGraphNode Node, UiSprite Outline, UiSprite Fill)> _boxes = [];
    private readonly List<SceneObject> _widgets = [];
    private UiLabel? _info;

    private void BuildWidgets(BehaviourTreeGraph graph)
    {
        // Widget parents to _root without checking it, so nothing may be built when there is no UI
        // root.
        if (_root == null) return;
        var width = _root.Width * 2f / 3f - 2 * Margin;
        var height = _root.Height - 3 * Margin - InfoHeight;
        // Starting from the size of one box keeps the divisions below away from zero when the
        // creature has no tree.
        var extentX = BehaviourTreeGraphNode.Width;
        var extentY = BehaviourTreeGraphNode.Height;
        foreach (var n in graph.Nodes)
        {
            extentX = MathF.Max(extentX, n.Rect.Right);
            extentY = MathF.Max(extentY, n.Rect.Bottom);
        }
        // Shrinks the tree to fit but never enlarges it. On a 1920 x 1080 root the area is 1240 x
        // 980; a box in column 4 ends at 4 * 500 + 250 = 2250, so the scale is at most 1240 /
        // 2250, about 0.55.
        var scale = MathF.Min(1f, MathF.Min(width / extentX, height / extentY));
        var origin = new Vector2(-_root.Width / 2f + Margin, _root.Height / 2f - 2 * Margin - InfoHeight);
        // The root's origin is its centre with y upwards, while graph rows grow downwards, hence
        // the minus sign.
        Vector2 At(float x, float y) => origin + new Vector2(x * scale, -y * scale);

        _info = Label("Vitals", new Vector2(-_root.Width / 2f + Margin, _root.Height / 2f - Margin), (int)(width + 2 * Margin), InfoHeight, InfoHeight / 2);
        foreach (var c in graph.Connections)
        {
            var from = c.OutPoint.Node.Rect;
            var to = c.InPoint.Node.Rect;
            // A connection is three bars: from the middle of the parent's right edge to halfway,
            // up or down, then on to the child's left edge.
            var start = At(from.Right, from.Y + from.Height / 2f);
            var end = At(to.X, to.Y + to.Height / 2f);
            var midX = (start.X + end.X) / 2f;
            Bar(start, midX - start.X, Thickness, UiPivot.Left);
            // Hangs from the higher end; the extra thickness keeps the bar visible when both ends
            // are level.
            Bar(new Vector2(midX, MathF.Max(start.Y, end.Y)), Thickness, MathF.Abs(start.Y - end.Y) + Thickness, UiPivot.Top);
            Bar(new Vector2(midX, end.Y), end.X - midX, Thickness, UiPivot.Left);
        }
        foreach (var n in graph.Nodes)
        {
            var at = At(n.Rect.X, n.Rect.Y);
            var w = n.Rect.Width * scale;
            var h = n.Rect.Height * scale;
            // Made before the fill so it gets the lower depth, and larger by 3 units on each side
            // so that a rim shows around the fill.
            var outline = Bar(at - new Vector2(Outline, -Outline), w + 2 * Outline, h + 2 * Outline, UiPivot.TopLeft);
            outline.Color = OutlineColor;
            var fill = Bar(at, w, h, UiPivot.TopLeft);
            Label(n.Title, at, (int)w, (int)h, Math.Max(8, (int)(h / 3f))).Text = n.Title;
            _boxes.Add((n, outline, fill));
        }
    }

    private void Refresh(BasicLifeForm creature)
    {
        foreach (var (node, outline, fill) in _boxes)
        {
            fill.Color = StateColor(node.State);
            outline.Alpha = node.Active ? 1f : 0f;
        }
        if (_info != null) _info.Text = Vitals(creature);
        DrawMover(creature);
    }

    private static string Vitals(BasicLifeForm creature)
    {
        var vitals = creature.Vitals;
        // A target list whose first entry is null, or is nameless, shows "-" just like having no
        // targets.
        var target = creature.TargetFinder is { HasTargets: true } finder ? finder.TargetsBuffer[0]?.Name ?? "-" : "-";
        return string.Format(CultureInfo.InvariantCulture, "{0}  health {1:0}/{2:0}  calm {3:0.00}  alert {4:0.00}  target {5}  {6}",
            creature.Template?.LifeFormName, vitals?.Health ?? 0, vitals?.MaxHealth ?? 0, vitals?.CalmFactor ?? 0, vitals?.AlertFactor ?? 0,
            target, creature.Mover?.MovingState ?? "-");
    }

    private UiSprite Bar(Vector2 at, float width, float height, UiPivot pivot)
    {
        var sprite = Widget<UiSprite>("Bar", at, pivot);
        sprite.AtlasName = Atlas;
        sprite.SpriteName = Sprite;
        sprite.Color = LineColor;
        // Rounds to whole units and keeps at least 1, so a strongly shrunken tree still has
        // visible lines.
        sprite.SetDimensions(Math.Max(1, (int)MathF.Round(width)), Math.Max(1, (int)MathF.Round(height)));
        return sprite;
    }

    private UiLabel Label(string name, Vector2 at, int width, int height, int fontSize)
    {
        var label = Widget<UiLabel>(name, at, UiPivot.TopLeft);
        label.SetDimensions(Math.Max(1, width), Math.Max(1, height));
        label.FontSize = fontSize;
        label.Alignment = UiTextAlignment.Center;
        label.Overflow = UiLabelOverflow.ShrinkContent;
        label.Color = Color.White;
        return label;
    }

    private T Widget<T>(string name, Vector2 at, UiPivot pivot) where T : UiWidget, new()
    {
        var o = new SceneObject(Engine, name);
        o.Transform.SetParent(_root!.Transform, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        _widgets.Add(o);
        var widget = o.AddComponent<T>();
        widget.Pivot = pivot;
        // The count already includes this widget, so depths run from 9001 in creation order;
        // changing the order of the calls in BuildWidgets changes what covers what.
        widget.Depth = BaseDepth + _widgets.Count;
        return widget;
    }

    private void ClearWidgets()
    {
        foreach (var o in _widgets) o.Destroy();
        _widgets.Clear();
        _boxes.Clear();
        _info = null;
    }
}
