
namespace Tidefall.Game.Entities.Properties;

/// <summary>Base of every property block: <see cref="HasData"/> tells a parsed block from a fallback.</summary>
public abstract class DataPropertyBlock
{
    public bool HasData { get; init; }
}
