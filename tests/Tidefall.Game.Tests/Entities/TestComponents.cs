/*
 * Supplies entity and level components that record their lifecycle calls, so that tests can
 * compare the order in which the game drives them. The components write tagged lines to the
 * Journal, whose list is held by the current engine; entity events, passed time and level updates
 * are kept on the component instead. Template fields choose the tag, the restore layer and whether
 * reading or restoring fails.
 */
using Tidefall.Game.Creatures.Turrets;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Level;
using Tidefall.Host;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Tests.Entities;

/// <summary>What the test components did, in order; cleared by each test bed.</summary>
public static class Journal
{
    // One per engine: the test beds run side by side, and one clearing its journal must not empty another's.
    public static List<string> Entries => Engine.Current.State<Book>().Entries;

    public static void Add(string entry) => Entries.Add(entry);

    /// <summary>
    /// Private holder type that serves as the key for the engine's state, so no other code can ask
    /// for the same list by type.
    /// </summary>
    private sealed class Book
    {
        public List<string> Entries { get; } = [];
    }
}

public sealed class JournalData : EntityDataComponent
{
    [TemplateField]
    public string Tag { get; private set; } = "";

    [TemplateField]
    public bool FailRead { get; private set; }

    public int Counter { get; set; }

    protected override void Init() => Journal.Add($"{Tag}:data-init");

    protected override void ReadSaveModel()
    {
        Journal.Add($"{Tag}:data-read");
        // Throws after the journal line and before the counter is read, so a failed read still
        // shows as attempted while Counter keeps its earlier value.
        if (FailRead) throw new InvalidOperationException("broken record");
        if (Entity!.GetSaveModelComponent<TurretSaveModel>() is { } stored) Counter = stored.CurrentGradeLevel;
    }

    protected override void WriteSaveModel()
    {
        // Any registered record serves: the counter rides in a turret record's grade.
        var stored = Entity!.GetSaveModelComponent<TurretSaveModel>();
        // Reuses a record that is already there, so repeated saves overwrite the grade instead of
        // adding a second turret record.
        if (stored == null)
        {
            stored = new TurretSaveModel();
            Entity.AddSaveModelComponent(stored);
        }
        stored.CurrentGradeLevel = Counter;
    }
}

public class JournalLogic : EntityLogicComponent
{
    [TemplateField]
    public string Tag { get; private set; } = "";

    [TemplateField]
    public LogicRestoreOrder Layer { get; private set; } = LogicRestoreOrder.Default;

    [TemplateField]
    public bool FailRestore { get; private set; }

    public double TimePassed { get; private set; }

    public List<string> Events { get; } = [];

    protected override void Init()
    {
        // The layer comes from the template and must be handed over in Init, before the restore
        // phase sorts or reports by it.
        RestoreOrder = Layer;
        Journal.Add($"{Tag}:init");
    }

    protected override void Restore()
    {
        Journal.Add($"{Tag}:restore:{RestoreOrder}");
        if (FailRestore) throw new InvalidOperationException("broken logic");
    }

    protected override void OnEntityEvent(string name, object? payload) => Events.Add(name);

    /// <summary>
    /// Sums the notices, so two reports of 5 s read as 10; a test can't tell from it how many
    /// arrived.
    /// </summary>
    protected override void OnTimePassed(double seconds) => TimePassed += seconds;

    protected override void OnDestroyEntity() => Journal.Add($"{Tag}:destroy");
}

/// <summary>A second logic type, so that one entity can carry two of the same exact type beside another.</summary>
public sealed class OtherJournalLogic : JournalLogic;

public sealed class JournalLevelLogic : LevelLogicPreplacedController
{
    [TemplateField]
    public string Tag { get; private set; } = "logic";

    /// <summary>
    /// Stays at -1 until Restore runs, which keeps "not restored" apart from a restore with 0
    /// offline seconds.
    /// </summary>
    public double RestoredSeconds { get; private set; } = -1;

    public int Updates { get; private set; }

    public override void Init() => Journal.Add($"{Tag}:Init");

    public override void NewLevel() => Journal.Add($"{Tag}:NewLevel");

    public override void Restore(double offlineSeconds)
    {
        RestoredSeconds = offlineSeconds;
        // Tag is also the store key, so two of these with the same tag would share one record. The
        // line ends in 0 when nothing was saved and in 1 after a Save.
        Journal.Add($"{Tag}:Restore:{Store!.Get(Tag).GetInt("saves", 0)}");
    }

    public override void Save()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField("saves", 1);
        Store!.Set(Tag, node);
    }

    public override void Update(float dt) => Updates++;

    public override void Unload() => Journal.Add($"{Tag}:Unload");
}
