using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.World.Resources;
using Tidefall.Host;

namespace Tidefall.Game.Core.Data;

/// <summary>Lookup tables over the catalogue, each made and filled on first use.</summary>
public static class FactoryManager
{
    private static ResourceProducerTemplatesFactory? _resourceProducerTemplatesFactory;
    private static LifeFormTypeTable? _lifeFormTypeTable;

    static FactoryManager() => StaticReset.Register(static () =>
    {
        _resourceProducerTemplatesFactory = null;
        _lifeFormTypeTable = null;
    });

    public static ResourceProducerTemplatesFactory GetResourceProducerTemplatesFactory()
    {
        if (_resourceProducerTemplatesFactory != null) return _resourceProducerTemplatesFactory;
        _resourceProducerTemplatesFactory = new ResourceProducerTemplatesFactory();
        _resourceProducerTemplatesFactory.Init();
        return _resourceProducerTemplatesFactory;
    }

    public static LifeFormTypeTable GetLifeFormTypeTable()
    {
        if (_lifeFormTypeTable != null) return _lifeFormTypeTable;
        _lifeFormTypeTable = new LifeFormTypeTable();
        _lifeFormTypeTable.Init();
        return _lifeFormTypeTable;
    }
}
