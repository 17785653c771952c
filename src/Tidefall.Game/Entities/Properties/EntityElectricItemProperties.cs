using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Properties;

namespace Tidefall.Game.Entities.Properties;

/// <summary>The electric block of an entity template: the same "electric_item_properties" block items carry.</summary>
public sealed class EntityElectricItemProperties(JsonNode properties) : ElectricItemProperties(properties);
