/*
 * Sets up a headless game for the player tests and collects what the player code does to its
 * surroundings. The constructor goes from the outside in: host and save files, then the item data,
 * the world, the level with its player object, and last the player entity, which is built from the
 * world. Tests act through Player and Inventory and read the outcome from Bus, Drops, Logged,
 * Errors and Equipment. NewPlayer swaps the entity while host, world and save files stay, which
 * lets a test load what an earlier player saved.
 */
using System.Numerics;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.Tests.Saving;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.PlayerUi;

/// <summary>
/// The shipped configuration plus two test backpacks (6 and 12 slots), a registered world with a fresh player
/// entity, a level player standing at (1, 0, 2) facing +Z for drops, fake equipment, and the bus recorded.
/// </summary>
public sealed class PlayerFixture : IDisposable
{
    /// <summary>
    /// A fragment, not a whole document: it starts with a key and ends with a comma, so that it can
    /// stand directly after the opening brace of the shipped items and before their first entry.
    /// </summary>
    private const string TestItems = """
        "test_backpacks": {
          "backpack_6": { "names": ["backpack_6"], "item_category": "backpack", "inventory_expand_properties": { "slots_amount": 6 } },
          "backpack_12": { "names": ["backpack_12"], "item_category": "backpack", "inventory_expand_properties": { "slots_amount": 12 } } },
        """;

    private readonly DataFixture _data = new();

    public PlayerFixture(Action<Dictionary<string, string>>? editFiles = null)
    {
        Host = HeadlessHost.Create();
        Host.OpenSaveFiles();
        TestSecrets.Configure();
        // Subscribed before the data is loaded, so messages logged during loading are collected
        // too.
        Log.MessageReceived += (message, _, type) => Logged.Add((type, message));
        var files = DataFixture.ShippedFiles();
        var items = files["Items.json"];
        // Everything up to the first brace is cut off and replaced by a new brace and the
        // fragment, which leaves the shipped entries behind it unchanged.
        files["Items.json"] = "{" + TestItems + items[(items.IndexOf('{') + 1)..];
        // Runs after the splice and before the load, so a test can edit the test backpacks as well
        // as the shipped files.
        editFiles?.Invoke(files);
        _ = GameDataCatalogue.Load(_data.Load(files));
        World = new SceneObject(Host.Engine, "GlobalWorldController") { KeepAlive = true }.AddComponent<GlobalWorldController>();
        World.RegisterInstance();
        var level = new SceneObject(Host.Engine, "LevelManager").AddComponent<LevelManager>();
        level.Initialize();
        level.Player = new SceneObject(Host.Engine, "Player").Transform;
        // With the player here and facing +Z, a drop one unit ahead lands at (1, 0, 3), the
        // position the inventory tests expect.
        level.Player.Position = new Vector3(1, 0, 2);
        Equipment = level.Player.SceneObject.AddComponent<FakeEquipment>();
        // Records these three topics only, and starts before the player exists, so messages sent
        // while it is built are caught.
        Bus = new FakeBusRecorder(Topic.WorldItemEvents, Topic.ItemUsed, Topic.CraftControllerEvents);
        Player = NewPlayer();
    }

    public HeadlessHost Host { get; }

    public GlobalWorldController World { get; }

    public GlobalPlayerEntity Player { get; private set; }

    /// <summary>
    /// Looked up through Player each time, so after NewPlayer it gives the new inventory. A
    /// reference taken earlier still points to the disposed player's.
    /// </summary>
    public PlayerInventory Inventory => Player.Inventory.PlayerInventory;

    public FakeEquipment Equipment { get; }

    internal FakeBusRecorder Bus { get; }

    public List<(LogType Type, string Message)> Logged { get; } = [];

    /// <summary>
    /// Evaluated anew on each enumeration, so it includes errors logged after it was first read.
    /// </summary>
    public IEnumerable<string> Errors => Logged.Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Message);

    public static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    /// <summary>A new player entity, as a new world build makes one (the old one disposed).</summary>
    public GlobalPlayerEntity NewPlayer()
    {
        // Player is still null when the constructor makes the first call, despite its non-nullable
        // type.
        Player?.Dispose();
        Player = new GlobalPlayerEntity(World);
        World.PlayerEntity = Player;
        return Player;
    }

    /// <summary>The drops published, as "item:count".</summary>
    public List<string> Drops() =>
        Bus.Named(EventBusNames.WorldItemEvents.DropItemToTheGround).Select(m => (SpawnWorldItemByItemBaseMessage)m.Payload!)
            .Select(d => $"{d.Item.GetName()}:{d.Count}").ToList();

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
    }

    /// <summary>Equipment that records what it was given; it takes everything but what it is told to refuse.</summary>
    public sealed class FakeEquipment : Component, IPlayerEquipment
    {
        public bool IsReady { get; set; } = true;

        public ItemHolder EquippedItemHolder { get; private set; } = ItemHolder.NullHolder;

        public HashSet<string> Refused { get; } = [];

        public List<string> Equipped { get; } = [];

        public void Equip(ItemHolder holder)
        {
            EquippedItemHolder = holder;
            // Emptied hands are written as "-", so tapping an empty slot and then the knife reads
            // "-", "knife".
            Equipped.Add(holder.IsNull ? "-" : holder.GetItem().GetName());
        }

        /// <summary>
        /// Refused affects only this answer; Equip itself does not look at it and records whatever
        /// it is given.
        /// </summary>
        public bool CanEquip(ItemHolder holder) => !Refused.Contains(holder.GetItem().GetName());
    }
}
