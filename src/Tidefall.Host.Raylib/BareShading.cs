namespace Tidefall.Host.Raylib;

/// <summary>
/// Which draws the scene drawer hands a flat colour shader instead of their own, so the render benchmark can time
/// the same frame with and without each shading cost.
/// </summary>
[Flags]
internal enum BareShading
{
    None = 0,
    Terrain = 1,
    Props = 2,
    Sky = 4,
    Water = 8,
    All = Terrain | Props | Sky | Water,
}
