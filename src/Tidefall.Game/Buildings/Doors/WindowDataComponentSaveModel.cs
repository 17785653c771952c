/*
 * Stores a window's open flag under the key is_opened, read and written through the delegates in
 * Shape.
 */
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>A window's open flag.</summary>
public sealed class WindowDataComponentSaveModel() : SaveModelComponent<WindowDataComponentSaveModel>(Shape)
{
    public const string Type = "WindowDataComponentSaveModel";

    /// <summary>
    /// Static because it is passed to the base constructor, where instance members cannot be used
    /// yet.
    /// </summary>
    private static readonly SaveRecordShape<WindowDataComponentSaveModel> Shape = new SaveRecordShape<WindowDataComponentSaveModel>()
        .Flag("is_opened", static r => r.IsOpened, static (r, v) => r.IsOpened = v, false);

    public bool IsOpened { get; set; }

    public override string TypeName() => Type;
}
