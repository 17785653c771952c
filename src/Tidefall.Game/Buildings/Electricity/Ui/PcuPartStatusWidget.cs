using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Electricity.Ui;

/// <summary>One status row of the control unit's panel: a coloured mark, a text and a filled bar with its figures.</summary>
public sealed class PcuPartStatusWidget : Component
{
    public UiSprite? StatusSprite { get; set; }

    public UiLabel? StatusLabel { get; set; }

    public UiSprite? ProgressBarFilledSprite { get; set; }

    public UiLabel? ProgressBarLabel { get; set; }

    public void SetStatus(Color color, string text)
    {
        if (StatusSprite != null) StatusSprite.Color = color;
        if (StatusLabel != null) StatusLabel.Text = text;
    }

    /// <summary>An empty maximum gives an empty bar, never a full or undefined one.</summary>
    public void SetProgress(string text, float value)
    {
        if (ProgressBarLabel != null) ProgressBarLabel.Text = text;
        if (ProgressBarFilledSprite != null) ProgressBarFilledSprite.FillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public static float Ratio(float value, float max) => max > 0 ? value / max : 0f;
}
