
namespace Tidefall.Game.Entities.Conversion;

/// <summary>The state of a station's conversion; saved as its name.</summary>
public enum ConversionState
{
    None = 0,
    Paused = 1,
    Working = 2,
}
