using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player.Stats;

/// <summary>
/// One bounded survival stat read from its object in "main_stats". Every change goes through
/// <see cref="UpdateState"/>, which clamps the value and raises <see cref="OnStateChanged"/> when the state moves.
/// </summary>
public sealed class PlayerStat
{
    /// <summary>
    /// The stat <paramref name="name"/> of the "main_stats" node. Without an object of that name every number stays
    /// 0 and the state <see cref="PlayerStatState.Zero"/>; a present object needs all seven keys.
    /// </summary>
    public PlayerStat(string name, JsonNode mainStats)
    {
        Name = name;
        if (!mainStats.HasField(name)) return;
        var node = mainStats.FindField(name)!;
        LocalizedName = JsonRequired.String(node, "localized_name");
        Icon = JsonRequired.String(node, "icon");
        MinValue = JsonRequired.Float(node, "min_value");
        MaxValue = JsonRequired.Float(node, "max_value");
        LowValue = JsonRequired.Float(node, "low_value");
        DefaultValue = JsonRequired.Float(node, "default_value");
        ChangeSpeed = JsonRequired.Float(node, "change_speed");
        Value = DefaultValue;
        UpdateState();
    }

    public string Name { get; }

    public string LocalizedName { get; } = "";

    public string Icon { get; } = "";

    public float MinValue { get; }

    public float LowValue { get; }

    public float MaxValue { get; }

    public float DefaultValue { get; }

    /// <summary>Drain per second; the oxygen keeps fixed rates of its own.</summary>
    public float ChangeSpeed { get; }

    public PlayerStatState State { get; private set; } = PlayerStatState.Zero;

    /// <summary>Called with the new state each time it changes; the HUD's stat views subscribe here.</summary>
    public event Action<PlayerStatState>? OnStateChanged;

    public float Value { get; set; }

    public void Add(float delta)
    {
        Value += delta;
        UpdateState();
    }

    /// <summary>Clamps the value into its bounds and updates the state; a value that is not a number changes nothing.</summary>
    public void UpdateState()
    {
        if (Value <= MinValue)
        {
            Value = MinValue;
            SetState(PlayerStatState.Zero);
            return;
        }
        PlayerStatState state;
        if (Value <= LowValue)
        {
            state = PlayerStatState.Low;
        }
        else if (Value > LowValue)
        {
            if (Value > MaxValue) Value = MaxValue;
            state = PlayerStatState.Normal;
        }
        else
        {
            return;
        }
        SetState(state);
    }

    private void SetState(PlayerStatState state)
    {
        if (state == State) return;
        State = state;
        OnStateChanged?.Invoke(state);
    }
}
