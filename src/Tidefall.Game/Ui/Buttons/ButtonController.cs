/*
 * Restyles a button through setters that write to its assigned parts and keep no copy of the
 * value. A part left null makes its setter log a warning and change nothing, so a layout may omit
 * parts. The setters don't depend on each other and can be called in any order once the parts are
 * assigned.
 */
using Tidefall.Game.Core.Helpers;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Buttons;

/// <summary>A plain button with icon, background, fill and label (page buttons, shop buttons).</summary>
public sealed class ButtonController : Component
{
    public UiSprite? IconSprite { get; set; }

    public UiSprite? BackgroundSprite { get; set; }

    public UiSprite? FillSprite { get; set; }

    public UiLabel? Label { get; set; }

    public string Id { get; set; } = "";

    /// <summary>Shows the sprite of a sprite-data key ("SpritesData.json") as the icon.</summary>
    public void SetIcon(string? spriteKey)
    {
        // Leaves before the helper runs, so it never gets a null sprite; spriteKey is passed on
        // unchecked, null included.
        if (IconSprite == null)
        {
            Log.Warning("Icon sprite is null");
            return;
        }
        SpriteDataHelper.SetSprite(IconSprite, spriteKey);
    }

    public void SetIconColor(Color color)
    {
        if (IconSprite == null) Log.Warning("Icon sprite is null");
        else IconSprite.Color = color;
    }

    public void SetFill(float amount)
    {
        // The amount reaches the sprite as given, with no clamping here.
        if (FillSprite == null) Log.Warning("Fill sprite is null");
        else FillSprite.FillAmount = amount;
    }

    public void SetBackgroundColor(Color color)
    {
        if (BackgroundSprite == null) Log.Warning("Background sprite is null");
        else BackgroundSprite.Color = color;
    }

    public void SetLabel(string text)
    {
        if (Label == null) Log.Warning("Label is null");
        else Label.Text = text;
    }
}
