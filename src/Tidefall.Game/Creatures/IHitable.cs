namespace Tidefall.Game.Creatures;

/// <summary>Something that takes hits; attack targets ask it whether it still lives.</summary>
public interface IHitable
{
    bool IsAlive { get; }
}
