using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Ui.Interaction;

/// <summary>The state of one pointer (a mouse button acts as a finger: left -1, right -2, middle -3).</summary>
public sealed class UiTouch
{
    internal UiTouch(int fingerId) => FingerId = fingerId;

    /// <summary>The finger (or the mouse's stand-in id).</summary>
    public int FingerId { get; }

    /// <summary>Screen pixels, origin top left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where it went down, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Whether it is down.</summary>
    public bool IsDown { get; internal set; }

    /// <summary>The object the touch went down on (it receives the drag notifications).</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object under the pointer right now.</summary>
    public SceneObject? Current { get; internal set; }

    /// <summary>Whether it began a drag.</summary>
    public bool DragStarted { get; internal set; }

    /// <summary>Whether it made a long press.</summary>
    public bool LongPressed { get; internal set; }

    /// <summary>Real time at which the touch went down.</summary>
    public float PressTime { get; internal set; }

    internal SceneObject? LastClicked;
    internal float LastClickTime = float.NegativeInfinity;
}
