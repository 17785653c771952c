/*
 * Records what the migration does to one placed construction, so tests can read afterwards whether
 * it was snapped and which parts it received, in call order.
 */
using System.Numerics;
using Tidefall.Game.Saving.Migration;

namespace Tidefall.Game.Tests.Saving;

/// <summary>Two custom snap points; the second is taken.</summary>
public sealed class FakeConstruction(string item, MigratedConstruction record) : IMigratedConstruction
{
    public string Item { get; } = item;

    public MigratedConstruction Record { get; } = record;

    public bool Snapped { get; private set; }

    public List<(int, string, Vector3)> Parts { get; } = [];

    public bool IsRoot => Record.ParentId.Length == 0;

    public int CustomPlacerCount => 2;

    public void SnapToParentPlacer() => Snapped = true;

    public bool CanPlaceCustomPart(int placerIndex, string itemName) => placerIndex == 0;

    /// <summary>
    /// Accepts either index without asking CanPlaceCustomPart, so a part put on the taken point 1
    /// would still show up in Parts.
    /// </summary>
    public bool PlaceCustomPart(int placerIndex, string itemName, Vector3 localEulerAngles)
    {
        Parts.Add((placerIndex, itemName, localEulerAngles));
        return true;
    }
}
