namespace Tidefall.Host.Ui;

/// <summary>
/// A run of the draw list: <see cref="Count"/> quads (from vertex <see cref="First"/>, four per quad) or glyphs
/// (from glyph <see cref="First"/>), drawn with the clip rectangle at <see cref="ClipIndex"/>.
/// </summary>
public readonly record struct UiDrawCommand(UiDrawKind Kind, int ClipIndex, UiAtlas? Atlas, UiFont? Font, int First, int Count);
