using Tidefall.Game.Context;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.World.Resources;

namespace Tidefall.Game.Core.Data;

/// <summary>Lookup tables over the current engine's catalogue, each made and filled on first use and kept with the catalogue.</summary>
public static class FactoryManager
{
    public static ResourceProducerTemplatesFactory GetResourceProducerTemplatesFactory() =>
        GameContext.Current.Catalogue.Lookup(static () =>
        {
            var factory = new ResourceProducerTemplatesFactory();
            factory.Init();
            return factory;
        });

    public static LifeFormTypeTable GetLifeFormTypeTable() =>
        GameContext.Current.Catalogue.Lookup(static () =>
        {
            var table = new LifeFormTypeTable();
            table.Init();
            return table;
        });
}
