/*
 * Holds the drawable state of one tree node. The constructor makes both connection points, which
 * refer back to this box, SetPosition places it during layout, and SetState and ResetState keep
 * State and Active in step for the view to colour.
 */
using System.Drawing;
using System.Numerics;

namespace Tidefall.Game.Creatures.Behaviours.Trees.Debug;

/// <summary>The box of one tree node: where it is drawn, its title and its node's last status.</summary>
public sealed class BehaviourTreeGraphNode
{
    /// <summary>
    /// With columns 500 and rows 80 apart, this size leaves gaps of 250 and 20 between boxes.
    /// </summary>
    public const float Width = 250;
    public const float Height = 60;

    public BehaviourTreeGraphNode(int depth, string title)
    {
        Depth = depth;
        Title = title;
        InPoint = new BehaviourTreeGraphConnectionPoint(this, ConnectionPointType.In);
        OutPoint = new BehaviourTreeGraphConnectionPoint(this, ConnectionPointType.Out);
    }

    /// <summary>
    /// Lies at the origin until SetPosition is called, so boxes overlap before a layout.
    /// </summary>
    public RectangleF Rect { get; private set; } = new(0, 0, Width, Height);

    public string Title { get; }

    public int Depth { get; }

    /// <summary>True while the node reports Running.</summary>
    public bool Active { get; private set; }

    public NodeState State { get; private set; }

    public BehaviourTreeGraphConnectionPoint InPoint { get; }

    public BehaviourTreeGraphConnectionPoint OutPoint { get; }

    /// <summary>
    /// Success and Failure stay visible after the node stops, until the next status or ResetState;
    /// Active drops at once.
    /// </summary>
    public void SetState(BehaviourTreeStatus status)
    {
        switch (status)
        {
            case BehaviourTreeStatus.Running:
                State = NodeState.Running;
                Active = true;
                break;
            case BehaviourTreeStatus.Success:
                State = NodeState.Success;
                Active = false;
                break;
            case BehaviourTreeStatus.Failure:
                State = NodeState.Fail;
                Active = false;
                break;
        }
    }

    public void ResetState()
    {
        State = NodeState.Default;
        Active = false;
    }

    /// <summary>
    /// Copies the rectangle with a new corner, so width and height stay as they were.
    /// </summary>
    public void SetPosition(Vector2 position) => Rect = Rect with { X = position.X, Y = position.Y };

    public void Drag(Vector2 offset) => SetPosition(new Vector2(Rect.X, Rect.Y) + offset);
}
