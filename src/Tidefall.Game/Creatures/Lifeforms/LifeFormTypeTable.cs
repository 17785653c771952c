using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Creatures.Lifeforms;

/// <summary>Each kind of creature to its key in "Animals.json" and its template there.</summary>
public sealed class LifeFormTypeTable
{
    public const string NoTemplateName = "None";

    private readonly Dictionary<BasicLifeFormType, string> _names = [];
    private readonly HashSet<BasicLifeFormType> _reported = [];

    public void Init()
    {
        _names[BasicLifeFormType.Bear] = "bear";
        _names[BasicLifeFormType.Boar] = "boar";
        _names[BasicLifeFormType.Deer] = "deer";
        _names[BasicLifeFormType.Rabbit] = "rabbit";
        _names[BasicLifeFormType.Wolf] = "wolf";
        _names[BasicLifeFormType.Fox] = "fox";
        _names[BasicLifeFormType.Mutant] = "mutant";
        _names[BasicLifeFormType.Zombie] = "zombie";
        _names[BasicLifeFormType.HumanoidEnemy1] = "humanoid_enemy_1";
        _names[BasicLifeFormType.HumanoidEnemy2] = "humanoid_enemy_2";
        _names[BasicLifeFormType.HumanoidEnemy3] = "humanoid_enemy_3";
        _names[BasicLifeFormType.HumanoidRaider] = "humanoid_raider";
    }

    /// <summary>The template name of the kind; "None" for a kind without one.</summary>
    public string GetTemplateName(BasicLifeFormType type) => _names.GetValueOrDefault(type, NoTemplateName);

    /// <summary>The catalogue's template of the kind; a kind the file lacks gives none and is logged once.</summary>
    public LifeFormTemplate? GetTemplate(BasicLifeFormType type)
    {
        var name = GetTemplateName(type);
        if (GameContext.Current.Catalogue.LifeFormTemplates.TryGetValue(name, out var template)) return template;
        if (_reported.Add(type)) Log.Error($"{DataReferencesLoader.FileNameOf(ReferencesNames.Animals)}: {name}: no creature template for {type}");
        return null;
    }

    /// <summary>The first kind whose template name is <paramref name="name"/>; None when no kind has it.</summary>
    public BasicLifeFormType GetType(string name)
    {
        foreach (var (type, typeName) in _names)
        {
            if (typeName == name) return type;
        }
        return BasicLifeFormType.None;
    }
}
