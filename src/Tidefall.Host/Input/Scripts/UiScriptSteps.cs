using System.Collections.Frozen;
using System.Globalization;
using System.Numerics;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Input.Scripts;

/// <summary>
/// The script's steps on the UI: "click" a named widget once it can be clicked, "drag" one onto another ("to"),
/// and the conditions "widget" (shown
/// and clickable), "closed" (not shown) and "text" (a label's text "is"). Widget names are checked against the
/// object names of the UI templates before anything plays.
/// </summary>
public static class UiScriptSteps
{
    /// <summary>How long a click holds the button, in seconds of game time: some widgets act on a held press.</summary>
    public const float ClickHold = 0.1f;

    /// <summary>How a "say" step's line begins in the log.</summary>
    public const string SaysPrefix = "Input script says: ";

    /// <summary>A widget whose middle moved less than this between two frames stands still.</summary>
    private const float SettledPixels = 0.5f;

    /// <summary>
    /// Adds the UI's steps; <paramref name="rowKey"/> gives a list row's template name and key ("CraftSlot[rope]"),
    /// or null for an object that is no row.
    /// </summary>
    public static void Register(ScriptStepKinds kinds, Engine engine, Func<SceneObject, (string Row, string Key)?> rowKey)
    {
        var names = new Lazy<FrozenSet<string>>(() => ObjectNames(engine));
        UiWidgetPath Path(ScriptStepReader s, string key) => UiWidgetPath.Read(s, key, names.Value, rowKey);
        kinds.Add("click", s => new ClickStep(engine, Path(s, "click"), s.Has("button") ? s.Member<MouseButton>("button") : MouseButton.Left), waits: true, input: true);
        kinds.Add("drag", s => new DragStep(engine, Path(s, "drag"), Path(s, "to")), waits: true, input: true);
        kinds.Add("say", s => new SayStep(engine, s.Text("say"), s.Has("at") ? Path(s, "at") : null));
        kinds.AddCondition("widget", c => new ShownCondition(engine, Path(c, "widget")));
        kinds.AddCondition("closed", c => new ClosedCondition(engine, Path(c, "closed")));
        kinds.AddCondition("text", c => new TextCondition(engine, Path(c, "text"), c.Text("is")));
    }

    /// <summary>How many frames a drag takes from its press to the widget it is let go over.</summary>
    private const int DragFrames = 12;

    /// <summary>Every object name in the UI templates, and the templates' own names.</summary>
    private static FrozenSet<string> ObjectNames(Engine engine)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in engine.Templates.Keys.Where(static k => k.StartsWith("ui/", StringComparison.Ordinal)))
        {
            names.Add(key[(key.LastIndexOf('/') + 1)..]);
            var stack = new Stack<Templates.TemplateNode>([engine.Templates.Get(key).Root]);
            while (stack.TryPop(out var node))
            {
                if (node.Name != null) names.Add(node.Name);
                foreach (var child in node.Children) stack.Push(child);
            }
        }
        return names.ToFrozenSet(StringComparer.Ordinal);
    }

    /// <summary>
    /// The first shown widget of the path that a click reaches and that stood still since the last look: a button
    /// still sliding in would be gone from under the cursor by the time the press is let go.
    /// </summary>
    private static UiWidget? Clickable(Engine engine, UiWidgetPath path, ref Vector2? lastCentre, out string found)
    {
        var shown = false;
        found = "";
        foreach (var widget in path.Shown(engine))
        {
            shown = true;
            if (!UiWidgetPath.Interactable(engine, widget, out found)) continue;
            var centre = UiWidgetPath.ScreenCentre(widget);
            var settled = lastCentre is { } last && Vector2.Distance(last, centre) < SettledPixels;
            lastCentre = centre;
            if (settled) return widget;
            found = "it still moving";
            return null;
        }
        lastCentre = null;
        if (!shown) found = path.NotShown(engine);
        return null;
    }

    private sealed class ShownCondition(Engine engine, UiWidgetPath path) : IScriptCondition
    {
        private Vector2? _lastCentre;

        public string Expected => $"widget '{path}' shown and clickable";

        public bool Holds(ScriptRun run, out string found) => Clickable(engine, path, ref _lastCentre, out found) != null;
    }

    private sealed class ClosedCondition(Engine engine, UiWidgetPath path) : IScriptCondition
    {
        public string Expected => $"widget '{path}' not shown";

        public bool Holds(ScriptRun run, out string found)
        {
            var shown = path.Shown(engine).Any();
            found = shown ? "it shown" : "it closed";
            return !shown;
        }
    }

    private sealed class TextCondition(Engine engine, UiWidgetPath path, string text) : IScriptCondition
    {
        public string Expected => $"widget '{path}' showing '{text}'";

        public bool Holds(ScriptRun run, out string found)
        {
            var labels = path.Shown(engine).Select(static w => w as UiLabel ?? w.GetComponentInChildren<UiLabel>()).OfType<UiLabel>().ToList();
            found = labels.Count == 0 ? "no label shown there" : string.Join(", ", labels.Select(static l => $"'{l.Text}'"));
            return labels.Exists(l => l.Text == text);
        }
    }

    /// <summary>
    /// Logs "Input script says: TEXT", with " at X Y" (the screen place of a shown widget) when it names one: the
    /// cue for whoever drives the devices from outside.
    /// </summary>
    private sealed class SayStep(Engine engine, string text, UiWidgetPath? at) : IScriptStep
    {
        public string Waiting => "";

        public bool Run(ScriptRun run)
        {
            if (at == null)
            {
                Log.Info($"{SaysPrefix}{text}");
                return true;
            }
            if (at.Shown(engine).FirstOrDefault() is not { } widget)
            {
                run.Fail($"nothing to say where widget '{at}' is: {at.NotShown(engine)}");
                return true;
            }
            var place = UiWidgetPath.ScreenCentre(widget);
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"{SaysPrefix}{text} at {place.X:0} {place.Y:0}"));
            return true;
        }
    }

    /// <summary>Waits for the widget, moves the mouse to it, then presses for <see cref="ClickHold"/> and lets go.</summary>
    private sealed class ClickStep(Engine engine, UiWidgetPath path, MouseButton button) : IScriptStep
    {
        private string _found = "nothing yet";
        private Vector2? _lastCentre;
        private float? _pressedAt;
        private bool _moved;

        public string Waiting => $"waited for widget '{path}' to click; found {_found}";

        public bool Run(ScriptRun run)
        {
            if (_pressedAt is { } pressedAt)
            {
                if (run.StepTime - pressedAt < ClickHold) return false;
                run.State.SetMouseButton(button, false);
                return true;
            }
            if (_moved)
            {
                run.State.SetMouseButton(button, true);
                _pressedAt = run.StepTime;
                return false;
            }
            if (Clickable(engine, path, ref _lastCentre, out _found) is not { } widget) return false;
            run.State.SetMousePosition(UiWidgetPath.ScreenCentre(widget));
            _moved = true;
            return false;
        }
    }

    /// <summary>
    /// Waits for both widgets, presses over the first, moves the mouse to the second over <see cref="DragFrames"/>
    /// frames and lets go there, as a hand drags an item from one slot to another.
    /// </summary>
    private sealed class DragStep(Engine engine, UiWidgetPath from, UiWidgetPath to) : IScriptStep
    {
        private string _found = "nothing yet";
        private Vector2? _fromCentre;
        private Vector2? _toCentre;
        private Vector2 _start;
        private Vector2 _end;
        private int _frame = -1;

        public string Waiting => $"waited for widgets '{from}' and '{to}' to drag between; found {_found}";

        public bool Run(ScriptRun run)
        {
            if (_frame < 0)
            {
                if (Clickable(engine, from, ref _fromCentre, out _found) is not { } source) return false;
                if (Clickable(engine, to, ref _toCentre, out _found) is not { } target) return false;
                _start = UiWidgetPath.ScreenCentre(source);
                _end = UiWidgetPath.ScreenCentre(target);
                run.State.SetMousePosition(_start);
                _frame = 0;
                return false;
            }
            _frame++;
            if (_frame == 1) run.State.SetMouseButton(MouseButton.Left, true);
            else if (_frame <= DragFrames + 1) run.State.SetMousePosition(Vector2.Lerp(_start, _end, (_frame - 1) / (float)DragFrames));
            else
            {
                run.State.SetMouseButton(MouseButton.Left, false);
                return true;
            }
            return false;
        }
    }
}
