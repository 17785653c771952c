using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Core.Weapons;

namespace Tidefall.Game.Core;

/// <summary>What the core adds to the catalogue: the settings presets, the scenes, the colour schemes, the sprites and the weapon templates.</summary>
public static class CoreRegistration
{
    // The scheme the UI starts in once the schemes are read.
    private const string LightBlueScheme = "light_blue";

    private static readonly CatalogueTableKey<GameSettingsData> SettingsPresetsTable = new("SettingsPresets");
    private static readonly CatalogueTableKey<SceneData> ScenesTable = new("Scenes");
    private static readonly CatalogueRecordKey<JsonNode> ColorSchemesRecord = new("ColorSchemes");
    private static readonly CatalogueTableKey<SpriteReference> SpriteReferencesTable = new("SpriteReferences");
    private static readonly CatalogueTableKey<MeleeWeaponTemplate> MeleeWeaponTemplatesTable = new("MeleeWeaponTemplates");
    private static readonly CatalogueTableKey<FireWeaponTemplate> FireWeaponTemplatesTable = new("FireWeaponTemplates");

    /// <summary>Adds the subsystem's entries to the registries.</summary>
    public static void Register(GameRegistrar registrar)
    {
        var catalogue = registrar.Catalogue;
        catalogue.Table(SettingsPresetsTable, ReferencesNames.GameSettingsPresets, null, static (_, node) => new GameSettingsData(node, ""));
        catalogue.Declare(ScenesTable);
        catalogue.File(ReferencesNames.ScenesData, static (parser, root) =>
        {
            var scenes = parser.Catalogue.Scenes;
            parser.Each(root, "", SceneData.Shape, (_, node) =>
            {
                var scene = new SceneData(node);
                scenes[scene.SceneName] = scene;
            });
        }, SceneData.Shape);
        catalogue.Declare(ColorSchemesRecord);
        catalogue.File(ReferencesNames.GameColorSchemes, static (parser, root) =>
        {
            // Each engine keeps the schemes it shows; here they are only checked, so a broken one stops start-up.
            foreach (var (name, node) in JsonRequired.Field(root, "color_schemes").ToObjectDictionary()) _ = new UiColorScheme(name, node);
            parser.Catalogue.SetRecord(ColorSchemesRecord, root);
        });
        catalogue.WhenAttached(static taken =>
        {
            if (taken.Record(ColorSchemesRecord) is not { } schemes) return;
            UiColorSchemeRegistry.Load(schemes);
            UiColorSchemeRegistry.Select(LightBlueScheme);
        });
        catalogue.Table(SpriteReferencesTable, ReferencesNames.SpritesData, "spritesData", true, SpriteReference.Shape, static (_, node) => new SpriteReference(node));
        catalogue.Table(MeleeWeaponTemplatesTable, ReferencesNames.MeleeWeaponsData, MeleeWeaponTemplate.Shape, static (name, node) => new MeleeWeaponTemplate(name, node));
        catalogue.Table(FireWeaponTemplatesTable, ReferencesNames.FireWeaponsData, FireWeaponTemplate.Shape, static (name, node) => new FireWeaponTemplate(name, node));
    }

    extension(GameDataCatalogue catalogue)
    {
        /// <summary>The settings presets of "GameSettingsPresets.json" by name.</summary>
        public CatalogueTable<GameSettingsData> SettingsPresets => catalogue.Table(SettingsPresetsTable);

        /// <summary>The scenes of "ScenesData.json" by scene name.</summary>
        public CatalogueTable<SceneData> Scenes => catalogue.Table(ScenesTable);

        /// <summary>The sprites of "SpritesData.json" by key.</summary>
        public CatalogueTable<SpriteReference> SpriteReferences => catalogue.Table(SpriteReferencesTable);

        /// <summary>The melee weapons of "MeleeWeaponsData.json" by item name.</summary>
        public CatalogueTable<MeleeWeaponTemplate> MeleeWeaponTemplates => catalogue.Table(MeleeWeaponTemplatesTable);

        /// <summary>The fire weapons of "FireWeaponsData.json" by item name.</summary>
        public CatalogueTable<FireWeaponTemplate> FireWeaponTemplates => catalogue.Table(FireWeaponTemplatesTable);
    }
}
