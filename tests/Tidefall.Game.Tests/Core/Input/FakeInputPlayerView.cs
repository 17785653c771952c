using Tidefall.Game.Core.Input;
using Tidefall.Game.Level;
using Tidefall.Host;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Core.Input;

/// <summary>A level player view whose joystick input goes to a recording receiver.</summary>
public sealed class FakeInputPlayerView : Component, IPlayerInputProvider
{
    public IJoystickInputHandler? JoystickInput { get; set; }

    /// <summary>Makes the level manager's player view one that hands joystick input to <paramref name="receiver"/>.</summary>
    public static void Install(Engine engine, IJoystickInputHandler receiver)
    {
        var level = LevelManager.Instance;
        if (level == null)
        {
            level = new SceneObject(engine, "Level").AddComponent<LevelManager>();
            level.Initialize();
        }
        level.PlayerView = new SceneObject(engine, "Player").AddComponent<FakeInputPlayerView>();
        ((FakeInputPlayerView)level.PlayerView).JoystickInput = receiver;
    }
}
