using GAME.Hero.Code.Data;
using GAME.Hero.Code.Refs;

namespace GAME.Hero.Code;

/// <summary>
/// The garage's rules: the first car is always there, each won loop brings in the cars it
/// unlocks, and the car chosen for the day is always one that may be driven. A saved garage can
/// only add to what the won loops have earned, so an old save without one, or a damaged one,
/// still has every car its wins paid for.
/// </summary>
public static class CarUnlocks
{
    public static bool IsUnlocked(GarageData garage, int car) =>
        garage.unlocked != null && car >= 0 && car < garage.unlocked.Length && garage.unlocked[car];

    /// <summary>A garage sized to the cars, with only the first one in.</summary>
    public static void Reset(GarageData garage, int carCount)
    {
        garage.unlocked = new bool[Math.Max(carCount, 1)];
        garage.unlocked[0] = true;
    }

    /// <summary>Unlocks every car the won loops have paid for; gives the last car this newly unlocked, or -1.</summary>
    public static int UnlockWon(GarageData garage, HeroRef[] cars, int levelLoop)
    {
        int added = -1;
        for (int i = 0; i < Math.Min(cars.Length, garage.unlocked.Length); i++)
        {
            if (garage.unlocked[i] || cars[i].character.unlockLoop > levelLoop) continue;
            garage.unlocked[i] = true;
            added = i;
        }
        return added;
    }

    /// <summary>Brings the garage in line with the loops, and a chosen car that may not be driven back to the first.</summary>
    public static void Settle(HeroData hero, GarageData garage, HeroRef[] cars, int levelLoop)
    {
        garage.settled = true;
        // Without car templates there is nothing to choose between, and the saved choice stands.
        if (cars == null || cars.Length == 0) return;
        UnlockWon(garage, cars, levelLoop);
        if (!IsUnlocked(garage, hero.currentCar)) hero.currentCar = 0;
    }

    /// <summary>The car the arrows show next, one way or the other round the garage, locked ones included.</summary>
    public static int Step(int shown, int direction, int carCount) => ((shown + direction) % carCount + carCount) % carCount;

    /// <summary>The car to drive once the picker shows this one: itself if it may be driven, else the one already chosen.</summary>
    public static int ChosenAfter(GarageData garage, int shown, int chosen) => IsUnlocked(garage, shown) ? shown : chosen;

    /// <summary>What the picker says under a locked car.</summary>
    public static string UnlockText(CarCharacter car) =>
        car.unlockLoop == 1 ? "WIN THE ROAD TO UNLOCK" : $"WIN THE ROAD {car.unlockLoop} TIMES TO UNLOCK";
}
