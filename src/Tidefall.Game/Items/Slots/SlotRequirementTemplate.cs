/*
 * Turns one requirement entry into read-only settings and a list of conditions. The static fields
 * declare each key with its reader on a shared shape, and the constructor reads the entry through
 * them, looking item names up in the current game's item catalogue. Get finds a finished template
 * by name, and SlotRequirement applies its locks, confirmation type and conditions.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Items.Slots;

/// <summary>What a slot accepts and allows, from "ItemHolderSlotRequirements.json".</summary>
public sealed class SlotRequirementTemplate
{
    /// <summary>
    /// Must stay above the key fields: static initialisers run in textual order, and the fields
    /// below declare themselves on this shape.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<List<string?>> ItemNamesField = Shape.Declare("item_names", DataKeyKind.List, false, static (n, k) => n.GetStringList(k));

    private static readonly DataKey<string?> FailureTextField = Shape.Text("localized_on_failure_text", "", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<string?> RequirementIconField = Shape.Text("requirement_icon", "", kind: DataKeyKind.Sprite);

    private static readonly DataKey<bool> LockedOnDragField = Shape.Flag("locked_on_drag", false);

    private static readonly DataKey<bool> LockedOnDropField = Shape.Flag("locked_on_drop", false);

    private static readonly DataKey<string?> ConfirmTypeField = Shape.Text("confirm_type", "");

    // Its members are condition names, each read by the condition it makes.
    private static readonly DataKey<JsonNode> RequirementsField = Shape.Declare("requirements", DataKeyKind.Table, false, static (n, k) => n.GetObject(k));

    public SlotRequirementTemplate(JsonNode node)
    {
        Items = ItemBaseManager.ToItems(ItemNamesField.Read(node));
        LocalizedOnFailureText = FailureTextField.Read(node);
        RequirementIcon = RequirementIconField.Read(node);
        LockedOnDrag = LockedOnDragField.Read(node);
        LockedOnDrop = LockedOnDropField.Read(node);
        // Only the exact text "trader" asks for a confirmation; any other text, the "" default
        // included, gives None.
        ConfirmType = ConfirmTypeField.Read(node) == "trader" ? TransferConfirmRequirement.Trader : TransferConfirmRequirement.None;
        // Members that make no condition are left out, so they never block a slot.
        var requirements = RequirementsField.Read(node);
        for (var i = 0; i < requirements.Keys.Count; i++)
        {
            // Keys and Children run in parallel, so one index gives a member's name and its node.
            // If no member makes a condition, the list stays empty and SlotRequirement.Accepts
            // takes every item.
            if (SlotRequirementCondition.Create(requirements.Keys[i], requirements.Children[i]) is { } c) Conditions.Add(c);
        }
    }

    public List<ItemBase> Items { get; }

    public string? LocalizedOnFailureText { get; }

    public string? RequirementIcon { get; }

    public bool LockedOnDrag { get; }

    public bool LockedOnDrop { get; }

    public TransferConfirmRequirement ConfirmType { get; }

    public List<SlotRequirementCondition> Conditions { get; } = [];

    /// <summary>
    /// Returns null for an unknown name, after logging it; a SlotRequirement created from that null
    /// refuses every drop, drag and item.
    /// </summary>
    public static SlotRequirementTemplate? Get(string name)
    {
        if (GameContext.Current.Catalogue.SlotRequirementTemplates.TryGetValue(name, out var template)) return template;
        Log.Error("SlotRequirementTemplate " + JsonExcerpt.Of(name) + " NOT FOUND");
        return null;
    }
}
