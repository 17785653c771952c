using System.Numerics;
using Tidefall.Game.World.Global;

namespace Tidefall.Game.World.Travel;

/// <summary>A travel waiting for the end of the world tick: where to, the arrival pose and the vehicle taken along.</summary>
public sealed record PendingTravel(GlobalMapPlace Place, Vector3 Position, Vector3 Rotation, GlobalVehicleEntity? Vehicle);
