using System.Numerics;
using System.Text.Json;

namespace Tidefall.Host.Input;

/// <summary>
/// Replays a timed input script: a JSON array of events, each with "t" (seconds of unscaled time) and one of
/// "key" + "down", "button" + "down" (Left, Right, Middle), "mouse": [x, y], "wheel": n, "axis" + "value",
/// "pad" + "down" (a named gamepad button), "text", or "touch" (a finger id) + "phase" (Began, Moved, Ended or
/// Canceled) + "pos": [x, y], or "screenshot" (a name of letters, digits, "-" and "_": the frame is saved under
/// it). A missing "down" means down; times need not be in order; other properties are notes for the reader (the
/// widget a click aims at).
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<ScriptEvent> _events;
    private readonly Queue<string> _screenshots;
    private int _next;

    private ScriptedInput(List<ScriptEvent> events, Queue<string> screenshots)
    {
        _events = events;
        _screenshots = screenshots;
    }

    /// <summary>True once every event of the script was played.</summary>
    public bool Finished => _next >= _events.Count;

    /// <summary>The next screenshot the script asked for by now and nobody took yet.</summary>
    public bool TryTakeScreenshot([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? name) => _screenshots.TryDequeue(out name);

    /// <summary>Parses a script; a bad event throws <see cref="FormatException"/> naming its index.</summary>
    public static ScriptedInput Parse(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new FormatException("an input script is a JSON array of events");
        var events = new List<ScriptEvent>();
        var screenshots = new Queue<string>();
        var i = 0;
        foreach (var e in doc.RootElement.EnumerateArray())
        {
            try
            {
                events.Add(ScriptEvent.Read(e, screenshots));
            }
            catch (Exception ex) when (ex is InvalidOperationException or KeyNotFoundException or FormatException or ArgumentException or IndexOutOfRangeException)
            {
                throw new FormatException($"input script event {i}: {ex.Message}", ex);
            }
            i++;
        }
        // Stable, so events at the same time keep their written order (a move before the press it belongs to).
        return new ScriptedInput([.. events.OrderBy(static e => e.Time)], screenshots);
    }

    /// <inheritdoc/>
    public void Poll(InputState state, float time)
    {
        while (_next < _events.Count && _events[_next].Time <= time)
        {
            _events[_next++].Apply(state);
        }
    }

    private sealed record ScriptEvent(float Time, Action<InputState> Apply)
    {
        public static ScriptEvent Read(JsonElement e, Queue<string> screenshots)
        {
            var t = e.GetProperty("t").GetSingle();
            bool Down() => !e.TryGetProperty("down", out var d) || d.GetBoolean();
            if (e.TryGetProperty("key", out var key))
            {
                var k = Enum.Parse<Key>(key.GetString()!, ignoreCase: true);
                var down = Down();
                return new ScriptEvent(t, s => s.SetKey(k, down));
            }
            if (e.TryGetProperty("button", out var button))
            {
                var b = Enum.Parse<MouseButton>(button.GetString()!, ignoreCase: true);
                var down = Down();
                return new ScriptEvent(t, s => s.SetMouseButton(b, down));
            }
            if (e.TryGetProperty("mouse", out var mouse))
            {
                var p = new Vector2(mouse[0].GetSingle(), mouse[1].GetSingle());
                return new ScriptEvent(t, s => s.SetMousePosition(p));
            }
            if (e.TryGetProperty("wheel", out var wheel))
            {
                var w = wheel.GetSingle();
                return new ScriptEvent(t, s => s.AddWheel(w));
            }
            if (e.TryGetProperty("axis", out var axis))
            {
                var name = axis.GetString()!;
                var value = e.GetProperty("value").GetSingle();
                return new ScriptEvent(t, s => s.SetAxis(name, value));
            }
            if (e.TryGetProperty("pad", out var pad))
            {
                var name = pad.GetString()!;
                var down = Down();
                return new ScriptEvent(t, s => s.SetButton(name, down));
            }
            if (e.TryGetProperty("touch", out var touch))
            {
                var id = touch.GetInt32();
                var phase = Enum.Parse<TouchPhase>(e.GetProperty("phase").GetString()!, ignoreCase: true);
                var pos = e.GetProperty("pos");
                var p = new Vector2(pos[0].GetSingle(), pos[1].GetSingle());
                return phase switch
                {
                    TouchPhase.Began => new ScriptEvent(t, s => s.BeginTouch(id, p)),
                    TouchPhase.Moved => new ScriptEvent(t, s => s.MoveTouch(id, p)),
                    TouchPhase.Ended => new ScriptEvent(t, s => s.EndTouch(id, p)),
                    TouchPhase.Canceled => new ScriptEvent(t, s => s.EndTouch(id, p, cancelled: true)),
                    _ => throw new FormatException("a touch phase is Began, Moved, Ended or Canceled"),
                };
            }
            if (e.TryGetProperty("text", out var text))
            {
                var typed = text.GetString()!;
                return new ScriptEvent(t, s => s.AddText(typed));
            }
            if (e.TryGetProperty("screenshot", out var screenshot))
            {
                var name = screenshot.GetString()!;
                // The name becomes a file name: nothing that could leave the screenshot's folder.
                if (name.Length == 0 || !name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
                    throw new FormatException($"a screenshot name is letters, digits, '-' and '_', not '{name}'");
                return new ScriptEvent(t, _ => screenshots.Enqueue(name));
            }
            throw new FormatException("an event needs one of key, button, mouse, wheel, axis, pad, touch, text or screenshot");
        }
    }
}
