
namespace Tidefall.Game.Entities.Registry;

/// <summary>Save records that can no longer be restored and may be dropped.</summary>
public static class BrokenSaveCleanupLists
{
    private static readonly string[] DroppableTemplates = ["wood_log_resource", "standard_chair"];
    private static readonly string[] DroppablePreplacedIds = ["village_lootbox_3@11", "village_lootbox_3@114"];

    public static bool IsDroppableTemplate(string templateName) => Array.IndexOf(DroppableTemplates, templateName) >= 0;

    public static bool IsDroppablePreplacedId(string uniqueId) => Array.IndexOf(DroppablePreplacedIds, uniqueId) >= 0;
}
