using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>One sliding leaf: shut at its parent's origin, open at (offset, 0, 0).</summary>
public sealed class SlidingDoorViewData
{
    [TemplateField]
    public Transform? DoorLeaf { get; private set; }

    [TemplateField]
    public float OpenOffset { get; private set; }
}
