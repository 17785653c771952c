using Tidefall.Host;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core;

/// <summary>The utilities side of the data manager. Holds the per-run offset of every locked value.</summary>
public sealed class GameUtilitiesManager : Component
{
    static GameUtilitiesManager() => StaticReset.Register(static () => RandomInt = 0);

    /// <summary>The per-run offset, 4 to 101, drawn once at start-up before any configuration is read.</summary>
    public static int RandomInt { get; private set; }

    public static void GenerateRandomInt() => RandomInt = GameRandom.Range(4, 102);
}
