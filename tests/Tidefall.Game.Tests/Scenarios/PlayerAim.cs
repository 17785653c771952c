using System.Numerics;
using Tidefall.Game.Player.Input;
using Tidefall.Game.Player.View;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The mouse travel that turns the centre of the player's view onto a point.</summary>
internal static class PlayerAim
{
    public static Vector2 MouseTravelTo(PlayerViewController player, Vector3 point)
    {
        var camera = player.Cameras!.PlayerCamera!.Transform.Position;
        var aim = point - camera;
        var yaw = MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(-aim.Y, new Vector2(aim.X, aim.Z).Length()) * 180f / MathF.PI;
        var turn = Angles.DeltaAngle(player.Transform.EulerAngles.Y, yaw);
        var tilt = pitch - Angles.DeltaAngle(0f, player.Cameras.CamerasRotationRoot!.LocalEulerAngles.X);
        // A look unit is this many pixels of mouse travel and turns the view by the look joystick's degrees.
        var pixelsPerDegree = PlayerMouseLook.LookDivisor() / PlayerInputHandler.LookJoystickDegrees;
        return new Vector2(turn, tilt) * pixelsPerDegree;
    }
}
