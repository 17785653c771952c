using System.Numerics;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Level;
using Tidefall.Host;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Tests.Core.Input;

/// <summary>A level player view on foot, safe and dry, whose joystick input goes to a recording receiver.</summary>
public sealed class FakeInputPlayerView : Component, IPlayerInputProvider, ILevelPlayerView
{
    public IJoystickInputHandler? JoystickInput { get; set; }

    Component ILevelPlayerView.Component => this;

    public bool IsInControlUnit => false;

    public Vector3 Position => Transform.Position;

    public bool IsUnderwater => false;

    /// <summary>Makes the level manager's player view one that hands joystick input to <paramref name="receiver"/>.</summary>
    public static void Install(Engine engine, IJoystickInputHandler receiver)
    {
        var level = LevelManager.Instance;
        if (level == null)
        {
            level = new SceneObject(engine, "Level").AddComponent<LevelManager>();
            level.Initialize();
        }
        var view = new SceneObject(engine, "Player").AddComponent<FakeInputPlayerView>();
        view.JoystickInput = receiver;
        level.PlayerView = view;
    }

    public bool IsSafe(float radius) => true;

    public void EnableInput()
    {
    }
}
