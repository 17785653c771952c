/*
 * Creates one entity from each registered template in a single test level, restores them together
 * and runs three ticks, so a template that cannot be built or updated shows up as an error.
 * Afterwards the templates still standing are compared with the expected names.
 */
using System.Numerics;
using Tidefall.Game.Entities.Properties;
using Tidefall.Game.Entities.Templates;

namespace Tidefall.Game.Tests.Scenarios;

public sealed class EntityTemplatesScenarioTests : IDisposable
{
    private readonly LevelHost _level = new();

    public void Dispose() => _level.Dispose();

    [Fact]
    public void Every_entity_template_is_placed_and_ticked_in_a_level_without_errors()
    {
        _level.Enter(LevelHost.AddScene("TestLevel"));
        EntityTemplatesManager.GetInstance();
        var names = EntityTemplatesManager.GetInstance().Templates.Keys.ToList();
        foreach (var (name, i) in names.Select((n, i) => (n, i)))
        {
            var entity = _level.Registry.CreateEntityByTemplateName(name, null, false);
            Assert.True(entity != null, $"no entity for template {name}");
            // Lays the entities out ten to a row, 6 m apart. Number 23 is in column 3 of row 2, so
            // it gets x = 3 * 6 - 30 = -12 and z = 2 * 6 - 30 = -18.
            entity.Transform.Position = new Vector3(i % 10 * 6 - 30, 0, i / 10 * 6 - 30);
        }
        _level.Registry.RestoreNewEntities();
        _level.Tick(3);

        Assert.Empty(_level.Errors);
        // A custom construction never stands alone: without its parent part it is gone at restore.
        var standing = names.Where(n => !EntityTemplatesManager.GetInstance().Templates[n].HasProperty<ConstructionCustomProperties>()).ToList();
        // Both sides are sorted because the registry's order does not matter, but duplicates do:
        // two entities of one template would fail.
        Assert.Equal(standing.Order(), _level.Registry.FindAll(e => names.Contains(e.TemplateName) && !e.HasUniqueId).Select(e => e.TemplateName).Order());
    }
}
