using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Player.Stats;
using Tidefall.Game.Saving.Migration;

namespace Tidefall.Game.Player;

/// <summary>
/// What the player adds: the initial data, the achievements and ratings and the levels to the catalogue, and the
/// coins and the player's own part of the older save's migration.
/// </summary>
public static class PlayerRegistration
{
    private static readonly CatalogueRecordKey<PlayerInitialDataConfig> PlayerInitialDataRecord = new("PlayerInitialData");
    private static readonly CatalogueTableKey<AchievementTemplate> AchievementTemplatesTable = new("AchievementTemplates");
    private static readonly CatalogueTableKey<RatingTemplate> RatingTemplatesTable = new("RatingTemplates");
    private static readonly CatalogueRecordKey<PlayerLevelsTable> PlayerLevelsRecord = new("PlayerLevels");

    /// <summary>Adds the subsystem's entries to the registries.</summary>
    public static void Register(GameRegistrar registrar)
    {
        var catalogue = registrar.Catalogue;
        catalogue.Record(PlayerInitialDataRecord, ReferencesNames.PlayerInitialData, PlayerInitialDataConfig.Shape, static root => new PlayerInitialDataConfig(root));
        catalogue.Table(AchievementTemplatesTable, ReferencesNames.SocialData, "achievements", true, AchievementTemplate.Shape, static (_, node) => new AchievementTemplate(node));
        catalogue.Table(RatingTemplatesTable, ReferencesNames.SocialData, "ratings", true, RatingTemplate.Shape, static (_, node) => new RatingTemplate(node));
        catalogue.Declare(PlayerLevelsRecord);
        catalogue.File(ReferencesNames.PlayerStats, static (parser, root) =>
        {
            parser.Catalogue.SetRecord(PlayerLevelsRecord, new PlayerLevelsTable(root));
            // The stats are built anew with every world; a stat object that lacks a key stops start-up here instead.
            var mainStats = root.GetObject(PlayerMainStats.MainStatsKey);
            parser.Each(mainStats, PlayerMainStats.MainStatsKey, (key, _) => new PlayerStat(key, mainStats));
        });

        registrar.Migrations.Add(SaveMigration.MigrateCoins);
        registrar.Migrations.Add(SaveMigration.MigratePlayer);
    }

    extension(GameDataCatalogue catalogue)
    {
        /// <summary>The player's start values of "PlayerInitialData.json".</summary>
        public PlayerInitialDataConfig? PlayerInitialData => catalogue.Record(PlayerInitialDataRecord);

        /// <summary>The achievements of "SocialData.json" by id.</summary>
        public CatalogueTable<AchievementTemplate> AchievementTemplates => catalogue.Table(AchievementTemplatesTable);

        /// <summary>The ratings of "SocialData.json" by name.</summary>
        public CatalogueTable<RatingTemplate> RatingTemplates => catalogue.Table(RatingTemplatesTable);

        /// <summary>The player levels of "PlayerStats.json".</summary>
        public PlayerLevelsTable? PlayerLevels => catalogue.Record(PlayerLevelsRecord);
    }
}
