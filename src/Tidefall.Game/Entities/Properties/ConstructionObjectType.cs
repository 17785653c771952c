/*
 * Lists the building piece kinds that ConstructionDetailProperties.ParseConstructionType returns,
 * plus Door and FoundationFence, which it never returns.
 */
namespace Tidefall.Game.Entities.Properties;

public enum ConstructionObjectType
{
    /// <summary>
    /// Zero, so it is also what an unset property of this type holds.
    /// </summary>
    None = 0,
    Foundation = 1,
    Wall = 2,
    WallWindow = 3,
    WallDoor = 4,
    Door = 5,
    Ceiling = 6,
    Stairs = 7,
    FoundationRounded = 8,
    FoundationFenceRounded = 9,
    FoundationFence = 10,
    RoofEdge = 11,
    RoofCorner = 12,
    RoofFlat = 13,
    RoofCornerInner = 14,
    StairsFoundation = 15,
    StairsFoundationTriangle = 16,
    WallHalf = 17,
    ElevatorShaft = 18,
    WallRounded = 19,
    CeilingRounded = 20,
    RoofRounded = 21,
    GarageRamp = 22,
    RoofTriangle = 23,
}
