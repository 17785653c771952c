using System.Numerics;
using Tidefall.Game.Player.Input;
using Tidefall.Game.Player.View;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Physics;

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

    /// <summary>Turns the view onto the point with the mouse, in a few moves, as a player homes in.</summary>
    public static void HomeIn(InputScriptPlayer input, PlayerViewController player, Vector3 point)
    {
        for (var i = 0; i < 3; i++)
        {
            input.MoveMouseBy(MouseTravelTo(player, point));
            input.Run(0.1f);
        }
    }

    /// <summary>
    /// Terrain <paramref name="distance"/> off in the first direction, turning from the view's, where the view reaches it
    /// and a box of <paramref name="halfSize"/> above it holds nothing but the ground.
    /// </summary>
    public static Vector3 FreeGround(PlayerViewController player, Vector3 halfSize, float distance)
    {
        var terrain = Terrain.ActiveIn(player.Engine)!;
        var physics = PhysicsWorld.Install(player.Engine);
        var camera = player.Cameras!.PlayerCamera!.Transform.Position;
        var overlaps = new List<Collider>();
        for (var turn = 0; turn < 360; turn += 30)
        {
            var direction = Vector3.Transform(player.Transform.Forward with { Y = 0 }, Angles.Euler(0, turn, 0));
            var ground = player.Transform.Position + Vector3.Normalize(direction) * distance;
            ground.Y = terrain.SampleHeight(ground);
            overlaps.Clear();
            physics.OverlapBox(ground + new Vector3(0, halfSize.Y + 0.5f, 0), halfSize, Quaternion.Identity, overlaps, LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
            if (overlaps.Any(c => c is not TerrainCollider)) continue;
            if (player.RaycastIgnoringSelf(new Ray(camera, Vector3.Normalize(ground - camera)), out var hit, 10f, false) && hit.Collider is TerrainCollider
                && Vector3.Distance(hit.Point, ground) < 0.3f)
                return ground;
        }
        throw new InvalidOperationException("no free ground around " + player.Transform.Position);
    }
}
