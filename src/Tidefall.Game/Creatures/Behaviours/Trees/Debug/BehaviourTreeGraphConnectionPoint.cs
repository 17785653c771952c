/*
 * Ties one side of a box to the box itself, so whoever draws a connection can read the box's
 * current position through Node.
 */
using System.Drawing;

namespace Tidefall.Game.Creatures.Behaviours.Trees.Debug;

/// <summary>Where a connection meets a box.</summary>
public sealed class BehaviourTreeGraphConnectionPoint(BehaviourTreeGraphNode node, ConnectionPointType type)
{
    public RectangleF Rect { get; set; } = new(0, 0, 10, 20);

    public ConnectionPointType Type { get; } = type;

    public BehaviourTreeGraphNode Node { get; } = node;
}
