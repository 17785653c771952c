using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Buildings.Electricity.Parts;

/// <summary>The colours of the network's status lamps and rows.</summary>
public static class StatusColors
{
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);
}
