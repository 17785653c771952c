namespace Tidefall.Game.Core.Json;

/// <summary>A 2D vector of ints, as the JSON files write grid positions.</summary>
public readonly record struct Vector2Int(int X, int Y);
