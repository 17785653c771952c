using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Timing;

namespace Tidefall.Host;

/// <summary>
/// Resets every static of the host and of whoever registers here (the game's singletons), so that tests and
/// repeated boots start clean.
/// </summary>
public static class StaticReset
{
    private static readonly List<Action> Resets = [];
    private static readonly object Gate = new();

    /// <summary>Adds a reset to run on <see cref="ResetAll"/>; registering the same delegate twice runs it once.</summary>
    public static void Register(Action reset)
    {
        lock (Gate)
        {
            if (!Resets.Contains(reset)) Resets.Add(reset);
        }
    }

    /// <summary>
    /// Runs the registered resets and gives the calling flow its own log, clock, random source and language, so
    /// that tests running side by side do not see each other's messages or draws.
    /// </summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Gate) resets = [.. Resets];
        foreach (var r in resets) r();
        Log.Isolate();
        GameClock.Isolate();
        GameRandom.Isolate();
        Localization.Localization.Isolate();
    }
}
