namespace Tidefall.Game.Frontend.Menu;

/// <summary>Which column of the cloud view a selected slot is in.</summary>
public enum CloudSlotSide
{
    Device,
    Cloud,
}
