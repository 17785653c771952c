using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.PlayerUi.Quests;

namespace Tidefall.Game.PlayerUi;

/// <summary>What the player's UI adds to the catalogue: the custom panels and the help topics; it checks the keys of the quest tasks.</summary>
public static class PlayerUiRegistration
{
    private static readonly CatalogueTableKey<CustomPanelViewData> CustomPanelViewsTable = new("CustomPanelViews");
    private static readonly CatalogueTableKey<HelpTopicList> HelpTopicsTable = new("HelpTopics");

    /// <summary>Adds the subsystem's entries to the registries.</summary>
    public static void Register(GameRegistrar registrar)
    {
        var catalogue = registrar.Catalogue;
        catalogue.Table(CustomPanelViewsTable, ReferencesNames.PlayerCustomPanelData, "custom_views", true, CustomPanelViewData.Shape,
            static (_, node) => new CustomPanelViewData(node));
        catalogue.Declare(HelpTopicsTable);
        catalogue.File(ReferencesNames.HelpData, static (parser, root) =>
        {
            for (var i = 0; i < root.Keys.Count; i++)
            {
                var entries = root.Children[i].Children;
                for (var e = 0; e < entries.Count; e++) parser.WarnUnknownKeysOf(entries[e], $"{JsonExcerpt.Of(root.Keys[i])}[{e}]", HelpEntry.Shape);
            }
            var topics = parser.Catalogue.HelpTopics;
            parser.Each(root, "", (key, node) => topics[key] = new HelpTopicList(node));
        }, HelpEntry.Shape);
        catalogue.CheckKeys(ReferencesNames.PlayerQuestTasks, static (parser, root) => parser.WarnUnknownKeys(root, "", QuestDayTemplate.Shape), QuestDayTemplate.Shape);
    }

    extension(GameDataCatalogue catalogue)
    {
        /// <summary>The custom panels of "PlayerCustomPanelData.json" by key.</summary>
        public CatalogueTable<CustomPanelViewData> CustomPanelViews => catalogue.Table(CustomPanelViewsTable);

        /// <summary>The help topics of "HelpData.json" by key.</summary>
        public CatalogueTable<HelpTopicList> HelpTopics => catalogue.Table(HelpTopicsTable);
    }
}
