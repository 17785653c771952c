using System.Globalization;
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Creatures.Animals;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.Pets;
using Tidefall.Game.Entities.Targets;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.World.Water;
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Creatures.Pets;

/// <summary>
/// The shipped dog on a 60 m floor with a surface baked over it and a flat terrain, a player marker it follows and
/// a stand-in house whose feeder is a one-slot inventory.
/// </summary>
public sealed class DogBed : IDisposable
{
    public const float Dt = 1f / 60f;

    private readonly CreatureBed _bed;

    /// <param name="foodHunger">The "hunger" of "dog_food"; null keeps the shipped one.</param>
    public DogBed(int? foodHunger = null, bool floor = true)
    {
        _bed = new CreatureBed(files =>
        {
            if (foodHunger is not { } hunger) return;
            var items = files["Items.json"];
            var at = items.IndexOf("\"hunger\": 30,", items.IndexOf("\"dog_food\": {", StringComparison.Ordinal), StringComparison.Ordinal);
            files["Items.json"] = items[..at] + $"\"hunger\": {hunger}," + items[(at + "\"hunger\": 30,".Length)..];
        });
        if (floor) _bed.AddFloor(60);
        new SceneObject(Engine, "terrain").AddComponent<Terrain>();
        Player = new SceneObject(Engine, "player").Transform;
        House = new FakeHouse();
    }

    public Tidefall.Host.Engine Engine => _bed.Host.Engine;

    public IEnumerable<string> Errors => _bed.Errors;

    public Transform Player { get; }

    public FakeHouse House { get; }

    /// <summary>The shipped dog's numbers but for the rates given; its bite is a knife's.</summary>
    public static PetTemplate Template(float hunger = 0.03f, float energy = 0.02f) => new(JsonNode.Parse(string.Create(CultureInfo.InvariantCulture,
        $$"""{"name": "dog", "prefab": "dog_pet", "energy_per_second": {{energy}}, "hunger_per_second": {{hunger}}, "walk_speed": 2, "run_speed": 7, "attack_animation_time": 0.8, "ammo": "knife"}""")));

    /// <summary>A dog made as its house makes it, restored from <paramref name="record"/>, standing at <paramref name="at"/>.</summary>
    public DogPet Spawn(Vector3 at, PetSaveModel? record = null, PetTemplate? template = null)
    {
        var dog = AssetResourcesManager.Instantiate("dog_pet", null, false)!.GetComponent<DogPet>()!;
        dog.Player = Player;
        dog.PetHouse = House;
        dog.Init(template ?? Template());
        dog.PlaceAt(at);
        dog.Restore(record);
        // The colliders join the physics world on its first fixed step.
        _bed.Host.Step(2, Dt);
        return dog;
    }

    public void Run(DogPet dog, float seconds, Func<bool>? until = null)
    {
        for (var t = 0f; t < seconds && until?.Invoke() != true; t += Dt) _bed.Host.Step(1, Dt, () => dog.Tick(Dt));
    }

    public PredatorAnimal Wolf(Vector3 at) => _bed.SpawnMain<PredatorAnimal>(BasicLifeFormType.Wolf, at);

    public void Water(Vector3 center, Vector3 size)
    {
        var water = new SceneObject(Engine, "water");
        water.Transform.Position = center;
        var box = water.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        water.AddComponent<WaterVolumeLogicComponent>();
    }

    public static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    public ImTarget PlayerTarget() => new SceneObject(Engine, "player target").AddComponent<ImTarget>();

    public void Dispose() => _bed.Dispose();

    /// <summary>A house of one feeder slot, counting the panel openings.</summary>
    public sealed class FakeHouse : IPetHouse
    {
        public Inventory Feeder { get; } = new(1);

        public int PanelOpenings { get; private set; }

        public Vector3 SpawnPoint { get; set; } = new(10, 0, 10);

        public Vector3 GetPetSpawnPoint() => SpawnPoint;

        public ItemHolder GetFeederItem() => Feeder.GetItemHolderAt(0) ?? ItemHolder.NullHolder;

        public void OpenPetPanel() => PanelOpenings++;

        /// <summary>What the feeder holds; an empty slot holds 0.</summary>
        public int FeederAmount => GetFeederItem() is { IsNull: false } holder ? holder.GetAmount() : 0;

        public void Fill(string item, int amount)
        {
            Feeder.ClearAllSlots();
            if (amount > 0) Feeder.AddItem(Item(item), amount);
        }
    }
}
