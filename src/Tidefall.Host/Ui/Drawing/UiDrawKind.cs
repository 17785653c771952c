namespace Tidefall.Host.Ui.Drawing;

/// <summary>What a draw command draws.</summary>
public enum UiDrawKind
{
    /// <summary>Textured quads, four vertices each; no atlas means a plain white texture.</summary>
    Quads,

    /// <summary>Glyphs of the command's font.</summary>
    Text,
}
