using Tidefall.Game.Items.Holders;

namespace Tidefall.Game.Creatures.Pets;

// Meals from the feeder while the level runs, and the catch-up for the time the player was away.
public sealed partial class DogPet
{
    /// <summary>As many whole portions as the hunger allows and the feeder holds.</summary>
    public void Eat()
    {
        if (FoodValue <= 0f || Hunger < FoodValue) return;
        var feeder = FeederFood();
        var n = Math.Min(Amount(feeder), (int)(Hunger / FoodValue));
        if (n <= 0 || !feeder.TryRemoveAmount(n)) return;
        Hunger -= FoodValue * n;
        ClampHunger();
    }

    public void ApplyElapsedTime(double seconds)
    {
        var template = Template;
        if (template == null) return;
        // The rates as written in the file: 0.03 read as a float is a hair less, and 2,000 s of it would make one portion short.
        var gain = AsWritten(template.HungerPerSecond) * seconds;
        if (FoodValue > 0f)
        {
            var needed = (int)Math.Truncate(gain / FoodValue);
            var feeder = FeederFood();
            var available = Amount(feeder);
            if (needed > 0)
            {
                if (available < needed)
                {
                    feeder.TryRemoveAmount(available);
                    gain -= FoodValue * (double)available;
                }
                else
                {
                    feeder.TryRemoveAmount(needed);
                    gain = 0;
                }
            }
        }
        Energy = (float)(Energy + 2.0 * AsWritten(template.EnergyPerSecond) * seconds);
        ClampEnergy();
        Hunger = (float)(Hunger + gain);
        ClampHunger();
    }

    private static double AsWritten(float rate) => (double)(decimal)rate;

    // The null holder answers an amount of 1.
    private static int Amount(ItemHolder holder) => holder.IsNull ? 0 : holder.GetAmount();

    /// <summary>The feeder's holder when it holds dog food; else the null holder, which feeds nothing.</summary>
    private ItemHolder FeederFood()
    {
        var holder = PetHouse?.GetFeederItem() ?? ItemHolder.NullHolder;
        return !holder.IsNull && FoodItem != null && holder.GetItem().IsSameItem(FoodItem) ? holder : ItemHolder.NullHolder;
    }
}
