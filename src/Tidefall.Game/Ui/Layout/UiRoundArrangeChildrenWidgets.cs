using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Layout;

/// <summary>Places the child widgets on a circle just outside its own widget.</summary>
public sealed class UiRoundArrangeChildrenWidgets : Component
{
    // Not 2π: the last child stands a little short of a full turn from the first, as the layouts were made with.
    private const float Turn = 6.28f;

    public int OffsetFromSideInPixels { get; set; }

    protected override void OnStarted() => Arrange();

    protected override void OnEnabled() => Arrange();

    public void Arrange()
    {
        var children = ChildWidgets.Collect(Transform);
        var own = GetComponent<UiWidget>();
        if (children.Count == 0 || own == null) return;
        var r = Math.Min(own.Width, own.Height) / 2f + OffsetFromSideInPixels;
        var angle = 0f;
        foreach (var child in children)
        {
            var z = child.Transform.LocalPosition.Z;
            child.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, z);
            angle += Turn / children.Count;
        }
    }
}
