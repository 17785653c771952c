using Tidefall.Game.Core.LockedValues;
using Tidefall.Game.Core.Weapons;

namespace Tidefall.Game.Items.Holders;

/// <summary>The fire mode, upgrade level and loaded ammunition of one fire-weapon holder.</summary>
public sealed class FireWeaponProperty
{
    private readonly LockedAmount _level = new();
    private readonly LockedAmount _ammo = new();
    private FireWeaponPropertySaveModel? _record;
    private FireType _fireType = FireType.Single;

    /// <summary>
    /// The shared state of holders that are not fire weapons: single fire, level 0 and no ammunition whatever is
    /// set. It is shared by every engine of the process, so nothing may change it, and it locks nothing, as the
    /// locked values follow the offset of one run.
    /// </summary>
    public static FireWeaponProperty Null { get; } = new();

    public FireType FireType
    {
        get => _fireType;
        set
        {
            if (!IsNull) _fireType = value;
        }
    }

    public int Level
    {
        get => IsNull ? 0 : _level.GetValue();
        set
        {
            if (!IsNull) _level.SetValue(value);
        }
    }

    /// <summary>Loaded ammunition; nothing stops it going below 0.</summary>
    public int Ammo
    {
        get => IsNull ? 0 : _ammo.GetValue();
        set
        {
            if (!IsNull) _ammo.SetValue(value);
        }
    }

    public bool IsNull => ReferenceEquals(this, Null);

    public static string FireTypeToText(FireType type) => type switch
    {
        FireType.Auto => "Auto",
        FireType.Burst => "Burst",
        _ => "Single",
    };

    /// <summary>Case-sensitive; any other text is Single.</summary>
    public static FireType ParseFireType(string? text) => text switch
    {
        "Burst" => FireType.Burst,
        "Auto" => FireType.Auto,
        _ => FireType.Single,
    };

    /// <summary>The cached record with the current values; null for the null state.</summary>
    public FireWeaponPropertySaveModel? ToSaveModel()
    {
        if (IsNull) return null;
        _record ??= FireWeaponPropertySaveModel.FromJson(null);
        _record.FireType = FireTypeToText(FireType);
        _record.Level = Level;
        _record.Ammo = Ammo;
        return _record;
    }

    public void ApplySaveModel(FireWeaponPropertySaveModel record)
    {
        if (IsNull) return;
        _record = record;
        FireType = ParseFireType(record.FireType);
        Level = record.Level;
        Ammo = record.Ammo;
    }
}
