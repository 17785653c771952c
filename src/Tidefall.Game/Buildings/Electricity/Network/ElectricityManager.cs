/*
 * Keeps one list for each kind of electricity part and hub, and uses them to give out free ids,
 * find a node by id and list the ids of hubs. OnCreated attaches the manager to the game context,
 * and Initialize empties the lists. Nodes come in through the Register methods; the public New,
 * Find and Get methods only choose a list for the generic helpers at the end, which see nodes
 * through IPowerNode. Lists keep the order of registration, which decides the match Find meets
 * first and the order of listed ids.
 */
using Tidefall.Game.Buildings.Electricity.Parts;
using Tidefall.Game.Context;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Electricity.Network;

/// <summary>
/// The level's registry of electricity parts and hubs: hands out part ids, finds hubs by id and lists hub ids for
/// the panels' drop-downs. Nothing unregisters, so a destroyed part's id stays taken until the level is left.
/// </summary>
public sealed class ElectricityManager : Component
{
    public const string SecondManagerMessage = "Attempt of creating another Electricity Manager!";
    public const string ControlUnitPrefix = "PCU_";
    /// <summary>
    /// Unlike the other prefixes this one has no underscore, so the first switch is Switch0 while
    /// the first control unit is PCU_0.
    /// </summary>
    public const string SwitchPrefix = "Switch";
    public const string FuelTankPrefix = "fuel_tank_";
    public const string GeneratorPrefix = "power_generator_";
    public const string ConsumerPrefix = "power_consumer_";

    private readonly GameContext _game = GameContext.Current;
    private readonly List<PowerGeneratorLogicComponent> _generators = [];
    private readonly List<FuelTankLogicComponent> _fuelTanks = [];
    private readonly List<PowerControlUnitLogicComponent> _controlUnits = [];
    private readonly List<PowerSwitchLogicComponent> _switches = [];
    private readonly List<PowerConsumerLogicComponent> _consumers = [];
    private readonly List<FuelTanksHubLogicComponent> _fuelTanksHubs = [];
    private readonly List<PowerGeneratorsHubLogicComponent> _generatorsHubs = [];
    private readonly List<PowerSwitchesHubLogicComponent> _switchesHubs = [];
    private readonly List<PowerConsumersHubLogicComponent> _consumersHubs = [];

    protected override void OnCreated()
    {
        // Only another manager that is still alive blocks this one; a destroyed one left in the
        // context does not.
        if (_game.Electricity is { IsAlive: true } other && !ReferenceEquals(other, this))
        {
            Log.Error(SecondManagerMessage);
            SceneObject.Destroy(this);
            // Leaving here keeps the rejected manager from attaching itself in place of the first.
            return;
        }
        _game.Attach(this);
    }

    protected override void OnDestroyed() => _game.Detach(this);

    public void Initialize()
    {
        // Clears all nine lists, so numbering starts from 0 again and nodes registered earlier are
        // no longer found. It therefore has to run before the level's parts register, and a list
        // added for a new kind needs clearing here too.
        _generators.Clear();
        _fuelTanks.Clear();
        _controlUnits.Clear();
        _switches.Clear();
        _consumers.Clear();
        _fuelTanksHubs.Clear();
        _generatorsHubs.Clear();
        _switchesHubs.Clear();
        _consumersHubs.Clear();
    }

    /// <summary>
    /// Registering does not look for duplicates, so a node should be added once; a second entry of
    /// a hub would list its id twice. The same goes for the other Register methods.
    /// </summary>
    public void RegisterControlUnit(PowerControlUnitLogicComponent unit) => _controlUnits.Add(unit);

    public void RegisterGenerator(PowerGeneratorLogicComponent generator) => _generators.Add(generator);

    public void RegisterFuelTank(FuelTankLogicComponent tank) => _fuelTanks.Add(tank);

    public void RegisterSwitch(PowerSwitchLogicComponent powerSwitch) => _switches.Add(powerSwitch);

    public void RegisterConsumer(PowerConsumerLogicComponent consumer) => _consumers.Add(consumer);

    public void RegisterSwitchesHub(PowerSwitchesHubLogicComponent hub) => _switchesHubs.Add(hub);

    public void RegisterGeneratorsHub(PowerGeneratorsHubLogicComponent hub) => _generatorsHubs.Add(hub);

    public void RegisterFuelTanksHub(FuelTanksHubLogicComponent hub) => _fuelTanksHubs.Add(hub);

    public void RegisterConsumersHub(PowerConsumersHubLogicComponent hub) => _consumersHubs.Add(hub);

    /// <summary>
    /// The id is not reserved. Until a node that returns it from GetId is registered, a second call
    /// gives the same id, so take the id and register the node before asking for the next one. This
    /// holds for each kind.
    /// </summary>
    public string NewControlUnitId() => NewId(ControlUnitPrefix, _controlUnits);

    public string NewSwitchId() => NewId(SwitchPrefix, _switches);

    public string NewFuelTankId() => NewId(FuelTankPrefix, _fuelTanks);

    public string NewGeneratorId() => NewId(GeneratorPrefix, _generators);

    public string NewConsumerId() => NewId(ConsumerPrefix, _consumers);

    /// <summary>
    /// For this and the other Find methods, null can mean an empty id, an unknown one or a
    /// destroyed node.
    /// </summary>
    public PowerSwitchesHubLogicComponent? FindSwitchesHub(string id) => Find(_switchesHubs, id);

    public PowerGeneratorsHubLogicComponent? FindGeneratorsHub(string id) => Find(_generatorsHubs, id);

    public FuelTanksHubLogicComponent? FindFuelTanksHub(string id) => Find(_fuelTanksHubs, id);

    public PowerConsumersHubLogicComponent? FindConsumersHub(string id) => Find(_consumersHubs, id);

    public PowerControlUnitLogicComponent? FindControlUnit(string id) => Find(_controlUnits, id);

    public PowerSwitchLogicComponent? FindSwitch(string id) => Find(_switches, id);

    public List<string> GetSwitchesHubIds() => Ids(_switchesHubs);

    public List<string> GetGeneratorsHubIds() => Ids(_generatorsHubs);

    public List<string> GetFuelTanksHubIds() => Ids(_fuelTanksHubs);

    public List<string> GetConsumersHubIds() => Ids(_consumersHubs);

    // The lowest free number, so gaps are refilled; destroyed parts still hold theirs.
    private static string NewId<T>(string prefix, List<T> registry) where T : IPowerNode
    {
        // Ids are read from the nodes at each call, so an id changed since registration counts as
        // it is now. With PCU_0 and PCU_2 taken the result is PCU_1; with PCU_0 to PCU_2 taken it
        // is PCU_3.
        var taken = new HashSet<string>(registry.Count, StringComparer.Ordinal);
        foreach (var node in registry) taken.Add(node.GetId());
        // The loop needs no upper limit: a registry of three nodes can block at most three
        // candidates, so the fourth try succeeds at the latest.
        for (var n = 0; ; n++)
        {
            var candidate = prefix + n;
            if (!taken.Contains(candidate)) return candidate;
        }
    }

    // The first registered match; a destroyed one counts as none.
    private static T? Find<T>(List<T> registry, string id) where T : class, IPowerNode
    {
        // An empty id ends the search before any node is compared; the id itself must not be null.
        if (id.Length == 0) return null;
        foreach (var node in registry)
        {
            // The comparison is ordinal, so case matters: pcu_0 does not find PCU_0.
            if (string.Equals(node.GetId(), id, StringComparison.Ordinal)) return node.IsGone ? null : node;
        }
        return null;
    }

    private static List<string> Ids<T>(List<T> registry) where T : IPowerNode
    {
        // A new list is built for each call, so a caller can add entries of its own without
        // changing the registry.
        var ids = new List<string>(registry.Count);
        foreach (var node in registry) ids.Add(node.GetId());
        return ids;
    }
}
