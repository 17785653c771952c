using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Localization;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Widgets;

/// <summary>The tooltip of an item: its localized name in capitals over its localized description.</summary>
public sealed class ItemHolderTooltip : UIbaseTooltip
{
    public UiLabel? NameLabel { get; set; }

    public UiLabel? DescriptionLabel { get; set; }

    /// <summary>The holder shown; none when the last model was not a holder.</summary>
    public ItemHolder? ItemHolder { get; private set; }

    /// <summary>
    /// A holder or a bare item (a recipe's ingredient) shows its texts; anything else clears the holder and leaves
    /// the labels as they were.
    /// </summary>
    public override void SetModel(UiTooltipType kind, object? model)
    {
        base.SetModel(kind, model);
        ItemHolder = model as ItemHolder;
        // The empty slot's holder has no texts to show.
        var item = ItemHolder is { IsNull: false } holder ? holder.GetItem() : model as ItemBase;
        if (item == null || item.IsNull) return;
        var common = item.CommonItemProperties;
        if (NameLabel != null) NameLabel.Text = Localization.Get(common.LocalizedName ?? "").ToUpperInvariant();
        if (DescriptionLabel != null) DescriptionLabel.Text = Localization.Get(common.LocalizedDescription ?? "");
    }
}
