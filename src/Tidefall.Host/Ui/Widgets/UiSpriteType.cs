namespace Tidefall.Host.Ui.Widgets;

/// <summary>How a sprite covers its widget.</summary>
public enum UiSpriteType
{
    /// <summary>The sprite stretched over the widget.</summary>
    Simple,

    /// <summary>Nine parts: corners kept, edges and centre stretched by the sprite's borders.</summary>
    Sliced,

    /// <summary>Only the <see cref="UiSprite.FillAmount"/> part, cut as <see cref="UiSprite.FillDirection"/> says.</summary>
    Filled,
}
