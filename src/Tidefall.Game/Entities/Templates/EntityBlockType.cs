using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Properties;

namespace Tidefall.Game.Entities.Templates;

/// <summary>One registered kind of entity data block: its declaration, how a template's properties show it, how it is built.</summary>
internal sealed record EntityBlockType(DataBlockShape Shape, Func<JsonNode, bool> IsPresentIn, Func<JsonNode, DataPropertyBlock> Create, bool HasDefault)
{
    public string Key => Shape.Key;
}
