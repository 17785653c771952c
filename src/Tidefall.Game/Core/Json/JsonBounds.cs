using System.Numerics;

namespace Tidefall.Game.Core.Json;

/// <summary>An axis-aligned box as the JSON files write it: a centre and a size.</summary>
public readonly record struct JsonBounds(Vector3 Center, Vector3 Size);
