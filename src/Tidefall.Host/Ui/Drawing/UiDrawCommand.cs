using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Materials;
using Tidefall.Host.Ui.Atlases;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Fonts;

namespace Tidefall.Host.Ui.Drawing;

/// <summary>
/// A run of the draw list: <see cref="Count"/> quads (from vertex <see cref="First"/>, four per quad) or glyphs
/// (from glyph <see cref="First"/>), drawn with the clip rectangle at <see cref="ClipIndex"/>. Quads take their
/// texture from <see cref="Target"/> when it is set (a camera's off-screen image), else from <see cref="Atlas"/>.
/// Quads of a widget with a <see cref="Material"/> are drawn through the material's effect (<see cref="UiEffect"/>),
/// reading its floats when they are drawn.
/// </summary>
public readonly record struct UiDrawCommand(UiDrawKind Kind, int ClipIndex, UiAtlas? Atlas, UiFont? Font, int First, int Count,
    RenderTarget? Target = null, Material? Material = null);
