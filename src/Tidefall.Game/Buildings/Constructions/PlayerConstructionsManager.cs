/*
 * Keeps two id tables, one for construction parts and one for customs, and owns the level's
 * scripts object with its electricity registry. Both tables go through the same three private
 * helpers, which differ per table only in the message they log. Init must run before Scripts or
 * Electricity is used, and Unload empties the tables and drops the electricity registry. A
 * duplicate or unknown id is logged as an error and does not throw.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Level;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Constructions;

/// <summary>
/// The level's construction parts and custom constructions by id, so saved parts find their parents; it also holds
/// the level's object-creation scripts.
/// </summary>
public sealed class PlayerConstructionsManager : LevelLogicPreplacedController
{
    public const string ScriptsObjectName = "ItemCreationManagerScripts";
    public const string AlreadyContainsMessage = "Construction Manager already contains construction with id: ";
    public const string NotContainsMessage = "Construction Manager not contains construction object with id: ";
    public const string AlreadyContainsCustomMessage = "Construction Manager already contains custom construction with id: ";
    public const string NotContainsCustomMessage = "Construction Manager not contains custom construction with id: ";

    /// <summary>
    /// Ordinal comparison makes ids case-sensitive: "a1" and "A1" are two different parts.
    /// </summary>
    private readonly Dictionary<string, ConstructionObjectLogicComponent> _constructions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ConstructionCustomComponent> _customConstructions = new(StringComparer.Ordinal);

    public SceneObject? Scripts { get; private set; }

    /// <summary>The loaded level's manager, or null outside a level.</summary>
    public static PlayerConstructionsManager? Find() => GameContext.Current.LevelIfAny?.FindLevelLogic<PlayerConstructionsManager>();

    /// <summary>The level's electricity registry, made before the level's saved entities so every part can register.</summary>
    public ElectricityManager? Electricity { get; private set; }

    public override void Init()
    {
        // A scripts object that is still alive is reused, so a second Init after Unload does not
        // create another one.
        if (Scripts is not { IsAlive: true }) Scripts = AssetResourcesManager.CreateEmptyObject(ScriptsObjectName, Transform);
        Electricity = Scripts.AddComponent<ElectricityManager>();
        Electricity.Initialize();
    }

    public override void Unload()
    {
        _constructions.Clear();
        _customConstructions.Clear();
        // Destroyed parts keep their ids only until the level is left.
        SceneObject.Destroy(Electricity);
        // Cleared so that callers see null, not a destroyed component, until the next Init.
        Electricity = null;
    }

    public void RegisterConstruction(string id, ConstructionObjectLogicComponent part) => Register(_constructions, id, part, AlreadyContainsMessage);

    public ConstructionObjectLogicComponent? GetConstruction(string id) => Get(_constructions, id, NotContainsMessage);

    public void UnregisterConstruction(string id) => Unregister(_constructions, id, NotContainsMessage);

    public void RegisterCustomConstruction(string id, ConstructionCustomComponent custom) => Register(_customConstructions, id, custom, AlreadyContainsCustomMessage);

    public ConstructionCustomComponent? GetCustomConstruction(string id) => Get(_customConstructions, id, NotContainsCustomMessage);

    public void UnregisterCustomConstruction(string id) => Unregister(_customConstructions, id, NotContainsCustomMessage);

    /// <summary>
    /// This is a live view, not a copy: registering a new part while enumerating it makes the
    /// enumeration throw.
    /// </summary>
    public IReadOnlyCollection<ConstructionObjectLogicComponent> Constructions => _constructions.Values;

    private static void Register<T>(Dictionary<string, T> table, string id, T value, string message)
    {
        // The first registration wins: with "a1" already taken, a second part under "a1" is logged
        // and the table keeps the first.
        if (!table.TryAdd(id, value)) Log.Error(message + id);
    }

    private static T? Get<T>(Dictionary<string, T> table, string id, string message) where T : class
    {
        if (table.TryGetValue(id, out var value)) return value;
        // A miss is logged as well as returned as null, so this lookup is for ids expected to
        // exist, not for probing.
        Log.Error(message + id);
        return null;
    }

    private static void Unregister<T>(Dictionary<string, T> table, string id, string message)
    {
        if (!table.Remove(id)) Log.Error(message + id);
    }
}
