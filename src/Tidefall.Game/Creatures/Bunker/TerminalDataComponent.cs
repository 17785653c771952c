using Tidefall.Game.Entities.Components;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Bunker;

/// <summary>How long a terminal's hold lasts, how much of it is left, and whether the terminal is unlocked.</summary>
public sealed class TerminalDataComponent : EntityDataComponent
{
    [TemplateField]
    public float InteractionTime { get; set; } = 5f;

    public bool IsActivated { get; set; }

    public float InteractionTimer { get; set; }

    public TerminalComponentSaveModel? SaveModel { get; private set; }

    protected override void ReadSaveModel()
    {
        var entity = Entity!;
        SaveModel = entity.GetSaveModelComponent<TerminalComponentSaveModel>();
        if (SaveModel == null)
        {
            SaveModel = new TerminalComponentSaveModel();
            entity.AddSaveModelComponent(SaveModel);
        }
        IsActivated = SaveModel.IsActivated;
    }

    /// <summary>The state and its saved copy move together.</summary>
    public void SetActivated(bool activated)
    {
        IsActivated = activated;
        if (SaveModel != null) SaveModel.IsActivated = activated;
    }
}
