using System.Numerics;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Ui.Fonts;

/// <summary>One character to draw: its code point, the top left of its line box in screen pixels, the font size in pixels.</summary>
public readonly record struct UiGlyph(int Codepoint, Vector2 Position, float Size, Color Color);
