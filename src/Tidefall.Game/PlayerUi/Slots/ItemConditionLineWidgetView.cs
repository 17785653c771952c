/*
 * Draws an item's condition as a bar whose fill and colour both follow one value from 0 to 1, and
 * hides itself for empty holders and items that cannot break.
 */
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Slots;

/// <summary>The wear bar of a breakable item, blending from the worn colour to the fresh one.</summary>
public sealed class ItemConditionLineWidgetView : UiBaseWidgetView
{
    public UiSprite? ConditionFilledSprite { get; set; }

    public Color FullConditionColor { get; set; } = new(0.34f, 0.85f, 0.97f);

    public Color ZeroConditionColor { get; set; } = new(1f, 0.45f, 0.38f);

    public void Show(ItemHolder holder)
    {
        if (holder.IsNull || holder.GetItem().ConditionProperties is not { IsBreakable: true })
        {
            Root.SetActive(false);
            return;
        }
        // Clamping keeps the fill and the blend in range: a condition of 1.2 draws as a full bar
        // in the full colour.
        var condition = Math.Clamp(holder.ConditionProperty.Condition, 0f, 1f);
        if (ConditionFilledSprite != null)
        {
            ConditionFilledSprite.FillAmount = condition;
            ConditionFilledSprite.Color = Blend(ZeroConditionColor, FullConditionColor, condition);
        }
        Root.SetActive(true);
    }

    /// <summary>
    /// Linear per channel, alpha included: with the default colours, t = 0.5 gives red 1 + (0.34 -
    /// 1) * 0.5 = 0.67.
    /// </summary>
    private static Color Blend(Color from, Color to, float t) =>
        new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
}
