using System.Numerics;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>Puts the player where a creature can be looked at, as a player would stand to loot it.</summary>
internal static class CreatureViews
{
    /// <summary>The player two and a half metres from the creature, turned and tilted so the centre ray meets its body.</summary>
    public static void LookAt(GameBoot boot, BasicLifeForm creature)
    {
        var player = Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);
        var body = creature.Target!.MainHitableObject!.Transform.Position;
        var stand = body - new Vector3(0, 0, 2.5f);
        stand.Y = creature.GetTransform().Position.Y + 0.05f;
        player.Transform.SetPositionAndRotation(stand, Angles.Euler(0, 0, 0));
        boot.Host.Step(2);
        var eye = player.Cameras!.PlayerCamera!.Transform.Position;
        var toBody = body - eye;
        var pitch = MathF.Atan2(-toBody.Y, new Vector2(toBody.X, toBody.Z).Length()) * Angles.Rad2Deg;
        player.Cameras.CamerasRotationRoot!.LocalEulerAngles = new Vector3(pitch, 0, 0);
        boot.Host.Step(2);
    }
}
