using Tidefall.Game.Buildings.Doors.Ui;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>
/// A scene door with a keypad: using it opens the code dialog, and the right code opens the map door it sits on.
/// It does nothing until the level initialises it, and it is shut at every scene start.
/// </summary>
public class DoorWithCode : Component, ILegacyInteractive
{
    public const string DoorParameter = "door";

    private GameManager? _game;

    [TemplateField]
    public string Password { get; set; } = "";

    public bool IsOpen { get; private set; }

    public bool IsInitialized { get; private set; }

    public virtual void Init(GameManager game)
    {
        _game = game;
        IsInitialized = true;
        IsOpen = false;
        GetComponentInParent<CommonDoorLogicComponent>()?.ResetToDefault();
    }

    /// <summary>Always true: a keypad door never tells the player a skill is missing.</summary>
    public virtual bool Use(Component? playerView) => Use(new Dictionary<string, object?> { [DoorParameter] = this });

    public virtual void Open()
    {
        IsOpen = true;
        GetComponentInParent<CommonDoorLogicComponent>()?.Open();
    }

    public virtual void Close()
    {
        IsOpen = false;
        GetComponentInParent<CommonDoorLogicComponent>()?.Close();
    }

    protected bool Use(Dictionary<string, object?> parameters)
    {
        if (IsInitialized) _game?.DisplayManager?.OpenDialog(DoorWithCodeDialogView.DialogName, parameters);
        return true;
    }
}
