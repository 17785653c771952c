/*
 * Keeps a hint icon in step with whether its slot is empty. Bind picks the icon from the slot's
 * requirement and sets its first visibility; after that, the slot's OnSetItem events switch it on
 * and off. The slot view calls Bind each time it is given a slot, so the component lets go of the
 * previous one first.
 */
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Slots;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Slots;

/// <summary>The hint icon of what a slot takes (a backpack outline, a fuel cell), shown while the slot is empty.</summary>
public sealed class UiItemHolderSlotRequirementView : Component, IModelViewListener
{
    public const string NotInitializedMessage = "UiItemHolderSlotRequirementView wasnt initialized!";
    private const int IconSize = 80;

    private ItemHolderSlot? _slot;
    private bool _bound;

    public UiSprite? RequirementIcon { get; set; }

    public void Bind(ItemHolderSlot slot)
    {
        _slot?.RemoveListener(this);
        _slot = slot;
        _bound = true;
        if (RequirementIcon == null) return;
        RequirementIcon.Color = UiColorSchemeRegistry.GetColor("item_holder_slot_requirement_icon");
        // The default requirement has no hint, and one without a template or icon key is treated
        // the same.
        var key = slot.GetRequirement() == SlotRequirement.Default ? null : slot.GetRequirement().GetTemplate()?.RequirementIcon;
        if (string.IsNullOrEmpty(key))
        {
            // Returning before AddListener matters: a later OnSetItem from this slot would
            // otherwise switch on an icon that still holds an earlier slot's sprite.
            RequirementIcon.SceneObject.SetActive(false);
            return;
        }
        SpriteDataHelper.SetSprite(RequirementIcon, key);
        SpriteDataHelper.FitSprite(RequirementIcon, IconSize, IconSize);
        slot.AddListener(this);
        RequirementIcon.SceneObject.SetActive(slot.IsEmpty);
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        if (eventName == "OnSetItem" && _slot != null) RequirementIcon?.SceneObject.SetActive(_slot.IsEmpty);
    }

    protected override void OnDestroyed()
    {
        // Reports a component destroyed without Bind ever having been called; the flag stays set
        // after the first Bind.
        if (!_bound) Log.Error(NotInitializedMessage);
        _slot?.RemoveListener(this);
        _slot = null;
    }
}
