using System.Numerics;

namespace Tidefall.Game.World;

/// <summary>A travel waiting for the world tick: where to, the arrival pose and the vehicle taken along, if any.</summary>
public sealed record TravelRequest(GlobalMapPlace Place, Vector3 Position, Vector3 Rotation, object? Vehicle);
