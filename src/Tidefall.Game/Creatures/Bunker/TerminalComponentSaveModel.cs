/*
 * Keeps a terminal's single saved flag, which TerminalDataComponent reads on load and rewrites in
 * SetActivated. The static Shape ties the key to the property, with false as the flag's default.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Creatures.Bunker;

/// <summary>Whether a bunker terminal was unlocked.</summary>
public sealed class TerminalComponentSaveModel() : SaveModelComponent<TerminalComponentSaveModel>(Shape)
{
    public const string Type = nameof(TerminalComponentSaveModel);
    public const string IsActivatedKey = "is_activated";

    private static readonly SaveRecordShape<TerminalComponentSaveModel> Shape = new SaveRecordShape<TerminalComponentSaveModel>()
        .Flag(IsActivatedKey, static r => r.IsActivated, static (r, v) => r.IsActivated = v, false);

    public bool IsActivated { get; set; }

    public override string TypeName() => Type;
}
