using System.Numerics;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Ui.Widgets;

/// <summary>A corner of a drawn quad: screen pixels (origin top left), texture coordinates (0 to 1, v down) and colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
