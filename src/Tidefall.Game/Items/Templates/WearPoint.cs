/*
 * Names where clothing is worn; WearPointCondition compares these values for equality.
 */
namespace Tidefall.Game.Items.Templates;

public enum WearPoint
{
    None,
    Head,
    Body,
    Legs,
    Feet,
}
