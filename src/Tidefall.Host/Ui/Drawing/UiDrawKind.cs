namespace Tidefall.Host.Ui.Drawing;

public enum UiDrawKind
{
    /// <summary>Textured quads, four vertices each; no atlas means a plain white texture.</summary>
    Quads,

    /// <summary>Glyphs of the command's font.</summary>
    Text,
}
