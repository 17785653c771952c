using System.Numerics;
using Tidefall.Game.Player.View;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// What the scenarios played on the shelter fixture share: the real start-up with its clock held at the first
/// playable's start, and input played into a 1280 × 720 window.
/// </summary>
public abstract class ShelterStageScenario : IDisposable
{
    protected ShelterStageScenario()
    {
        GameClock.Freeze(FirstPlayableRunScenarioTests.Start);
        Input = new InputScriptPlayer(Boot.Host.Engine, new Vector2(1280, 720));
    }

    protected GameBoot Boot { get; } = new();

    protected InputScriptPlayer Input { get; }

    protected static PlayerViewController Player => FirstPlayableRunScenarioTests.Player;

    protected Tidefall.Host.Engine Engine => Boot.Host.Engine;

    public void Dispose()
    {
        Boot.Dispose();
        GameClock.Reset();
        GC.SuppressFinalize(this);
    }
}
