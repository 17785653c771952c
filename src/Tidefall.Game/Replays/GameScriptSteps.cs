using System.Numerics;
using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Game.Context;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Frontend.Shop.Panel;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Level.RebelBase;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.Crafting.Panel;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Lists;
using Tidefall.Host.Input;
using Tidefall.Host.Input.Scripts;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host;

namespace Tidefall.Game.Replays;

/// <summary>
/// Every kind of step the game's scripts may hold: the host's device events, waits and checks, the UI's clicks
/// and widget conditions, and the game's own: the conditions "scene", "input", "carried", "carriedAtLeast", "inbox",
/// "quest", "position", "dead" (a creature of a kind killed), "clock" (the hour of the game's day), "alarm" (a camp's
/// horn sounding) and "biting" (a fish at the line of the rod in hand), the steering steps "aim" and "walk"
/// (<see cref="PlayerSteering"/>), "give", which sets a stage up by putting items in the player's inventory (what
/// does not fit drops at his feet), and "place", which sets an entity down in the level as the player's own placed
/// things are, saved with it ("at" a point, turned by "yaw" degrees). The headless
/// scenario tests and the window replays read scripts through this one set.
/// </summary>
public static class GameScriptSteps
{
    /// <summary>The step kinds for a game running in <paramref name="engine"/>, names checked against <paramref name="names"/>.</summary>
    public static ScriptStepKinds Create(Engine engine, GameScriptNames names)
    {
        var kinds = ScriptStepKinds.Basic();
        UiScriptSteps.Register(kinds, engine, RowKey);
        var game = engine.State<GameContext>();
        var scenes = engine.Scenes.SceneNames().ToHashSet(StringComparer.Ordinal);
        kinds.AddCondition("scene", c => new SceneCondition(engine, game, c.Known("scene", "scene", scenes)));
        kinds.AddCondition("input", c => new InputCondition(game, c.Flag("input", true)));
        kinds.AddCondition("carried", c => new CarriedCondition(game, c.Amounts("carried", "item", names.Items), AtLeast: false));
        kinds.AddCondition("carriedAtLeast", c => new CarriedCondition(game, c.Amounts("carriedAtLeast", "item", names.Items), AtLeast: true));
        kinds.AddCondition("inbox", c => new CarriedCondition(game, c.Amounts("inbox", "item", names.Items), AtLeast: false, InInbox: true));
        kinds.AddCondition("quest", c => new QuestCondition(game, c.Known("quest", "quest task", names.QuestTasks)));
        kinds.AddCondition("position", c => new PositionCondition(game, c.Position("position"), c.Number("within")));
        kinds.AddCondition("dead", c => new DeadCondition(game, c.Known("dead", "creature", names.Creatures)));
        kinds.AddCondition("clock", c => new ClockCondition(game, Hour(c, "clock")));
        kinds.AddCondition("alarm", c => new AlarmCondition(engine, c.Flag("alarm", true)));
        kinds.AddCondition("biting", c => new BitingCondition(game, c.Flag("biting", true)));
        kinds.AddCondition("moved", c => new MovedCondition(game, c.Number("moved")));
        kinds.AddCondition("turned", c => new TurnedCondition(game, c.Number("turned")));
        kinds.Add("give", c => new GiveStep(game, c.Amounts("give", "item", names.Items)), waits: true);
        kinds.Add("place", c => new PlaceStep(game, c.Known("place", "entity template", names.EntityTemplates), c.Position("at"), c.Number("yaw", 0)), waits: true);
        kinds.Add("tapMapPlace", c => new TapMapPlaceStep(game, c.Known("tapMapPlace", "scene", scenes)), waits: true, input: true);
        PlayerSteering.Register(kinds, game, names);
        return kinds;
    }

    /// <summary>
    /// A list row's template name and key, for widget names like "CraftSlot[rope]" or "InventorySlot[bow]": what
    /// the row shows. The shop
    /// names its coin packs "slot_0" ..., so a row is known by its template, not its object's name.
    /// </summary>
    private static (string Row, string Key)? RowKey(SceneObject row) =>
        row.GetComponent<UiCraftableItemSlotView>()?.Craftable?.Name is { } craftable ? (CraftSlotListAdapter.RowTemplate, craftable)
        : row.GetComponent<CraftCategoryButtonView>()?.Category is { } category ? (row.Name, category)
        : row.GetComponent<ShopSlotView>()?.Item?.Id is { } item ? (ShopSlotView.TemplateName, item)
        : row.GetComponent<ShopInappSlotView>()?.Product?.InnerName is { } product ? (ShopInappSlotView.TemplateName, product)
        : row.GetComponent<UiCraftRecipesListItemView>()?.RowRecipe?.Name is { } recipe ? (CraftRecipesListAdapter.RowTemplate, recipe)
        : row.GetComponent<SelectableListItemView>() is { } entry ? (row.Name, entry.GetName())
        : row.GetComponent<ItemHolderSlotViewController>()?.GetSlot() is { } slot ? (InventorySlotsPanel.SlotResource, SlotKey(slot))
        : null;

    /// <summary>An inventory slot is known by the item it holds, an empty one as "empty".</summary>
    private static string SlotKey(ItemHolderSlot slot) => slot.IsEmpty ? EmptySlotKey : slot.GetItemHolder().GetItem().GetName();

    /// <summary>The key of an empty inventory slot in a widget name: "InventorySlot[empty]".</summary>
    public const string EmptySlotKey = "empty";

    internal static PlayerViewController? Player(GameContext game) => game.LevelIfAny?.PlayerView as PlayerViewController;

    /// <summary>A scene entered: loaded, its world built and out of its travel, and the loading screen gone.</summary>
    private sealed class SceneCondition(Engine engine, GameContext game, string scene) : IScriptCondition
    {
        public string Expected => $"scene '{scene}' entered";

        public bool Holds(ScriptRun run, out string found)
        {
            var scenes = engine.Scenes;
            var world = game.WorldIfAny;
            var level = game.LevelIfAny?.CurrentSceneData?.SceneName;
            found = $"scene '{scenes.ActiveScene}'"
                + (scenes.IsLoading ? ", loading" : "")
                + (world != null && world.IsInTransition() ? ", travelling" : "")
                + (level == scene && world is { IsBuilt: false } ? ", its world not built" : "")
                + (game.DisplayIfAny?.Loader is { IsVisible: true } ? ", behind the loading screen" : "");
            return found == $"scene '{scene}'";
        }
    }

    private sealed class InputCondition(GameContext game, bool enabled) : IScriptCondition
    {
        public string Expected => enabled ? "the player's input enabled" : "the player's input disabled";

        public bool Holds(ScriptRun run, out string found)
        {
            var now = Player(game)?.InputHandler?.IsEnabled;
            found = now switch { null => "no player", true => "it enabled", false => "it disabled" };
            return now == enabled;
        }
    }

    /// <summary>Amounts in the player's pockets, or in the inbox (where the shop delivers).</summary>
    private sealed record CarriedCondition(GameContext Game, IReadOnlyList<(string Name, int Amount)> Amounts, bool AtLeast, bool InInbox = false) : IScriptCondition
    {
        public string Expected => (AtLeast ? "at least " : "") + Shown(Amounts) + (InInbox ? " in the inbox" : " carried");

        public bool Holds(ScriptRun run, out string found)
        {
            var player = Game.WorldIfAny?.PlayerEntity;
            IInventory? inventory = InInbox ? player?.Inbox.Inventory : player?.Inventory.PlayerInventory;
            if (inventory == null)
            {
                found = "no player";
                return false;
            }
            var items = Game.Catalogue.Items;
            var carried = Amounts.Select(a => (a.Name, Amount: inventory.CountItem(items.GetItem(a.Name)))).ToList();
            found = Shown(carried);
            return carried.Zip(Amounts).All(p => AtLeast ? p.First.Amount >= p.Second.Amount : p.First.Amount == p.Second.Amount);
        }

        private static string Shown(IEnumerable<(string Name, int Amount)> amounts) => string.Join(", ", amounts.Select(a => $"{a.Amount} {a.Name}"));
    }

    /// <summary>Waits for a player, then hands him the items once.</summary>
    private sealed class GiveStep(GameContext game, IReadOnlyList<(string Name, int Amount)> amounts) : IScriptStep
    {
        public string Waiting => "waited for a player to give items to; found none";

        public bool Run(ScriptRun run)
        {
            if (game.WorldIfAny?.PlayerEntity?.Inventory.PlayerInventory is not { } inventory) return false;
            foreach (var (name, amount) in amounts) inventory.AddItemOrDrop(game.Catalogue.Items.GetItem(name), amount);
            return true;
        }
    }

    /// <summary>Waits for a level with a player, then sets the entity down there, registered for the level's save.</summary>
    private sealed class PlaceStep(GameContext game, string template, Vector3 at, float yaw) : IScriptStep
    {
        public string Waiting => $"waited for a level with a player to place {template} in";

        public bool Run(ScriptRun run)
        {
            if (Player(game) == null || game.LevelIfAny?.LevelEntityRegistry is not { } registry) return false;
            // A template that cannot be built has logged its error, which fails the run.
            if (registry.CreateEntityByTemplateName(template, null, false) is not { } entity) return true;
            entity.Transform.SetPositionAndRotation(at, Angles.Euler(0, yaw, 0));
            registry.RestoreNewEntities();
            entity.RegisterForSave();
            return true;
        }
    }

    /// <summary>Waits for the open map to show the island of the scene, then taps it where the map's camera sees it.</summary>
    private sealed class TapMapPlaceStep(GameContext game, string scene) : IScriptStep
    {
        public string Waiting => $"waited for the open map to show {scene}";

        public bool Run(ScriptRun run)
        {
            if (game.WorldIfAny?.MapView is not { IsOpen: true } map || map.GetMapCamera() is not { } camera) return false;
            var view = map.PlaceViews.FirstOrDefault(v => v.Place?.Scene.SceneName == scene);
            if (view == null) return false;
            var point = camera.WorldToScreenPoint(view.Transform.Position, run.State.ScreenSize);
            run.State.SetMousePosition(new Vector2(point.X, point.Y));
            run.State.SetMouseButton(MouseButton.Left, true);
            run.State.SetMouseButton(MouseButton.Left, false);
            return true;
        }
    }

    /// <summary>The task the player's current quest day is at.</summary>
    private sealed class QuestCondition(GameContext game, string task) : IScriptCondition
    {
        public string Expected => $"quest task '{task}' current";

        public bool Holds(ScriptRun run, out string found)
        {
            var day = game.WorldIfAny?.PlayerEntity?.Quests.CurrentDay;
            var current = day?.GetCurrentTask()?.GetTaskId();
            found = day == null ? "no quest day" : current == null ? $"day '{day.GetId()}' done" : $"task '{current}'";
            return current == task;
        }
    }

    private sealed class PositionCondition(GameContext game, Vector3 position, float within) : IScriptCondition
    {
        public string Expected => $"the player within {within} m of {position}";

        public bool Holds(ScriptRun run, out string found)
        {
            if (Player(game) is not { } player)
            {
                found = "no player";
                return false;
            }
            var at = player.Transform.Position;
            found = $"the player at {at}, {Vector3.Distance(at, position):0.##} m off";
            return Vector3.Distance(at, position) <= within;
        }
    }

    /// <summary>An hour of the game's day, 0 up to 24 (17.5 is half past five in the afternoon).</summary>
    private static float Hour(ScriptStepReader s, string key)
    {
        var hour = s.Number(key);
        return hour is >= 0f and < ClockCondition.HoursPerDay ? hour : throw s.Error(key, $"an hour of the day from 0 up to 24, not {hour}");
    }

    /// <summary>The game's clock has reached or passed the hour on its day.</summary>
    private sealed class ClockCondition(GameContext game, float hour) : IScriptCondition
    {
        public const float HoursPerDay = 24f;

        public string Expected => $"the game's clock at {Shown(hour)}";

        public bool Holds(ScriptRun run, out string found)
        {
            if (game.ClockIfAny is not { } clock)
            {
                found = "no game clock";
                return false;
            }
            var now = clock.GetDayProgress() * HoursPerDay;
            found = Shown(now);
            return now >= hour;
        }

        private static string Shown(float hours) => $"{(int)hours:00}:{(int)(hours % 1f * 60f):00}";
    }

    /// <summary>A camp of the level has its alarm raised (true), or none has (false).</summary>
    private sealed class AlarmCondition(Engine engine, bool raised) : IScriptCondition
    {
        public string Expected => raised ? "a camp's alarm raised" : "no camp's alarm raised";

        public bool Holds(ScriptRun run, out string found)
        {
            var any = engine.Objects.FindAll<RebelBaseLocationLogicComponent>().Exists(b => b.IsAlive && b.IsAlarmRaised);
            found = any ? "an alarm raised" : "no alarm raised";
            return any == raised;
        }
    }

    /// <summary>A creature of the kind lies dead in the level (its carcass not yet gone back to the pool).</summary>
    private sealed class DeadCondition(GameContext game, string creature) : IScriptCondition
    {
        public string Expected => $"a dead {creature}";

        public bool Holds(ScriptRun run, out string found)
        {
            if (Player(game) is not { } player)
            {
                found = "no player";
                return false;
            }
            var kind = player.Engine.Objects.FindAll<BasicLifeForm>().Where(c => !c.Disabled && GameScriptNames.IsOfKind(c, creature)).ToList();
            found = kind.Count == 0 ? $"no {creature} about" : string.Join(", ", kind.Select(c => $"a {creature} at {c.GetHealth():0} health"));
            return kind.Exists(c => !c.IsLifeFormAlive);
        }
    }

    /// <summary>A fish bites at the line of the rod in the player's hands (or, with false, none does).</summary>
    private sealed class BitingCondition(GameContext game, bool biting) : IScriptCondition
    {
        public string Expected => biting ? "a fish biting at the rod's line" : "no fish biting at the rod's line";

        public bool Holds(ScriptRun run, out string found)
        {
            var line = Player(game)?.Equipment?.SpecialToolsManager?.FishingRodAdapter is { IsActive: true } rod ? rod.Controller.LineView : null;
            found = line == null ? "no rod in the hands" : line.BitingFish != null ? "a fish biting" : line.IsOnWater ? "the line in the water, no bite" : "the line out of the water";
            return line != null && (line.BitingFish != null) == biting;
        }
    }

    /// <summary>The player walked at least so many metres from where it stood when the wait began.</summary>
    private sealed class MovedCondition(GameContext game, float metres) : IScriptCondition
    {
        private Vector3? _from;

        public string Expected => $"the player moved {metres} m";

        public bool Holds(ScriptRun run, out string found)
        {
            if (Player(game) is not { } player)
            {
                found = "no player";
                return false;
            }
            var at = player.Transform.Position;
            _from ??= at;
            var moved = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(_from.Value.X, _from.Value.Z));
            found = $"{moved:0.##} m";
            return moved >= metres;
        }
    }

    /// <summary>The player's view turned at least so many degrees from where it looked when the wait began.</summary>
    private sealed class TurnedCondition(GameContext game, float degrees) : IScriptCondition
    {
        private float? _from;

        public string Expected => $"the view turned {degrees} degrees";

        public bool Holds(ScriptRun run, out string found)
        {
            if (Player(game) is not { } player)
            {
                found = "no player";
                return false;
            }
            var yaw = player.Transform.EulerAngles.Y;
            _from ??= yaw;
            var turned = MathF.Abs(Angles.DeltaAngle(_from.Value, yaw));
            found = $"{turned:0.#} degrees";
            return turned >= degrees;
        }
    }
}
