using System.Globalization;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.PlayerUi.Appearance;

/// <summary>The player's name, beard and hairstyle: random for a new game, then saved with it.</summary>
public sealed class PlayerAppearance
{
    public const int StyleCount = 5;
    private const string BeardFormat = "beard_{0}";
    private const string HairstyleFormat = "hairstyle_{0}";

    private AppearanceSaveModel? _record;

    public string PlayerName { get; set; } = "";

    public string BeardType { get; private set; } = "";

    public string HairstyleType { get; private set; } = "";

    /// <summary>A default name, then a beard and a hairstyle drawn independently, beard first.</summary>
    public void Randomize()
    {
        SetDefaultName();
        BeardType = string.Format(CultureInfo.InvariantCulture, BeardFormat, GameRandom.Range(1, StyleCount + 1));
        HairstyleType = string.Format(CultureInfo.InvariantCulture, HairstyleFormat, GameRandom.Range(1, StyleCount + 1));
    }

    public void SetDefaultName() => PlayerName = "Player" + GameRandom.Range(1200, 9800).ToString(CultureInfo.InvariantCulture);

    /// <summary>A save without the record randomises; an empty saved name gets a default one.</summary>
    public void Load(AppearanceSaveModel? record)
    {
        if (record == null)
        {
            Randomize();
            return;
        }
        _record = record;
        PlayerName = _record.PlayerName;
        if (PlayerName.Length == 0) SetDefaultName();
        BeardType = _record.CurrentBeardType;
        HairstyleType = _record.CurrentHairstyleType;
    }

    public AppearanceSaveModel GetSaveModel()
    {
        _record ??= new AppearanceSaveModel();
        _record.PlayerName = PlayerName;
        _record.CurrentBeardType = BeardType;
        _record.CurrentHairstyleType = HairstyleType;
        return _record;
    }
}
