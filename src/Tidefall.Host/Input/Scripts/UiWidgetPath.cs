using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Input.Scripts;

/// <summary>
/// A widget named by the names of its objects, outermost first, each below the one before, not necessarily
/// directly: "CraftPanel/CloseButton". A name may carry a key in brackets, "CraftSlot[rope]", for one row of a
/// list, matched by the row's template name and key the game gives (<see cref="UiScriptSteps"/>), whatever the
/// row's object is called.
/// </summary>
public sealed class UiWidgetPath
{
    private readonly (string Name, string? Key)[] _segments;
    private readonly Func<SceneObject, (string Row, string Key)?> _rowKey;

    private UiWidgetPath(string text, (string, string?)[] segments, Func<SceneObject, (string Row, string Key)?> rowKey)
    {
        Text = text;
        _segments = segments;
        _rowKey = rowKey;
    }

    /// <summary>The path as written.</summary>
    public string Text { get; }

    /// <summary>Reads the path under <paramref name="key"/>; each name must be one of <paramref name="objectNames"/>.</summary>
    public static UiWidgetPath Read(ScriptStepReader step, string key, IReadOnlySet<string> objectNames, Func<SceneObject, (string Row, string Key)?> rowKey)
    {
        var text = step.Text(key);
        var segments = new List<(string, string?)>();
        foreach (var part in text.Split('/'))
        {
            var open = part.IndexOf('[', StringComparison.Ordinal);
            var name = open < 0 ? part : part[..open];
            string? rowName = null;
            if (open >= 0)
            {
                if (!part.EndsWith(']') || part.Length - open <= 2) throw step.Error(key, $"'{part}' needs a key in brackets: Name[key]");
                rowName = part[(open + 1)..^1];
            }
            if (!objectNames.Contains(name)) throw step.Error(key, $"unknown widget '{name}': no UI template has an object of that name");
            segments.Add((name, rowName));
        }
        return new UiWidgetPath(text, [.. segments], rowKey);
    }

    /// <summary>Every object of a UI root, in tree order, that the path names and that is shown.</summary>
    public IEnumerable<UiWidget> Shown(Engine engine)
    {
        foreach (var root in UiSystem.Get(engine).Roots)
        {
            if (!root.IsActiveAndEnabled) continue;
            foreach (var widget in Walk(root.Transform))
            {
                if (widget.IsVisible) yield return widget;
            }
        }
    }

    /// <summary>Why nothing of the path is shown: where a widget of its last name is shown instead, if anywhere.</summary>
    public string NotShown(Engine engine)
    {
        var name = _segments[^1].Name;
        var elsewhere = engine.Objects.FindAll<UiWidget>().FirstOrDefault(w => w.IsVisible && w.Name == name);
        if (elsewhere == null) return "it is not shown";
        var path = new List<string>();
        for (var t = elsewhere.Transform; t != null; t = t.Parent) path.Add(t.SceneObject.Name);
        path.Reverse();
        return $"it is not shown; a '{name}' is shown at '{string.Join("/", path)}'";
    }

    /// <summary>The screen place of a widget's middle.</summary>
    public static Vector2 ScreenCentre(UiWidget widget) =>
        widget.GetComponentInParent<UiRoot>() is { } root ? root.WorldToScreen(widget.WorldCenter) : Vector2.Zero;

    /// <summary>Whether a click at the widget's middle reaches it: the UI takes input and nothing covers it.</summary>
    public static bool Interactable(Engine engine, UiWidget widget, out string found)
    {
        var ui = UiSystem.Get(engine);
        if (!ui.InputEnabled)
        {
            found = "the UI takes no input";
            return false;
        }
        var hit = ui.Raycast(ScreenCentre(widget));
        if (hit != null && (hit.Transform == widget.Transform || hit.Transform.IsChildOf(widget.Transform)))
        {
            found = "it";
            return true;
        }
        found = hit == null ? "nothing to click at its middle" : $"covered by '{hit.Name}'";
        return false;
    }

    private IEnumerable<UiWidget> Walk(Transform t)
    {
        if (!t.SceneObject.ActiveInHierarchy) yield break;
        if (Matches(t) && t.SceneObject.GetComponent<UiWidget>() is { } widget) yield return widget;
        for (var i = 0; i < t.ChildCount; i++)
        {
            foreach (var w in Walk(t.GetChild(i))) yield return w;
        }
    }

    /// <summary>The last name is the object's own; the others are found on its way up, in order.</summary>
    private bool Matches(Transform t)
    {
        if (!Fits(t.SceneObject, _segments[^1])) return false;
        var next = _segments.Length - 2;
        for (var up = t.Parent; up != null && next >= 0; up = up.Parent)
        {
            if (Fits(up.SceneObject, _segments[next])) next--;
        }
        return next < 0;
    }

    private bool Fits(SceneObject o, (string Name, string? Key) segment) =>
        segment.Key == null ? o.Name == segment.Name : _rowKey(o) == (segment.Name, segment.Key);

    /// <inheritdoc/>
    public override string ToString() => Text;
}
