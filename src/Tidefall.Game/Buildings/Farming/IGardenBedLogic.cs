namespace Tidefall.Game.Buildings.Farming;

/// <summary>What the growth widget asks of a garden bed's logic.</summary>
public interface IGardenBedLogic
{
    /// <summary>Current over full grow time, 0 to 1.</summary>
    float GetGrowProgress();

    /// <summary>Whole seconds until the plant is grown.</summary>
    int GetSecondsLeft();

    /// <summary>Coins to finish the growth now.</summary>
    int GetSkipPrice();

    /// <summary>Pays the price from the wallet; when paid, the growth completes.</summary>
    void SkipGrowth();
}
