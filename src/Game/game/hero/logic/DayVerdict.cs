using CORE;
using GAME.Hero.Code.Data;

namespace GAME.Hero.Code.Logic;

/// <summary>
/// How a day ended, decided here for the run HUD, the results and the day's report alike. A day
/// is won when its car, once the day is over, is in the last 200 units of the road: it crossed
/// the finish, ran dry inside that stretch, or ran dry short of it and rolled in on the way to a
/// stop. Rolling only slows, so the first moment in the stretch already tells where the car will
/// rest, and the celebration need not wait for the stop. The first day ends on its boss and is
/// never a win, however far its road runs.
/// </summary>
public static class DayVerdict
{
    /// <summary>A day that ends this close to the end of the road has driven the whole loop.</summary>
    public const float WinStretch = 200f;

    public static bool IsWon(HeroData hero, float carZ, int maxDistance) => !hero.isTutorial && carZ > maxDistance - WinStretch;

    /// <summary>
    /// The loop is complete: it is counted, and the next one starts from no upgrades and no money.
    /// The day's own coins stay on the HUD and the results as earned, and are never banked; the
    /// home screen is told to say once what the win took and what it left. A car the win unlocks
    /// joins the garage and is the one on the podium next.
    /// </summary>
    public static void WinLoop()
    {
        var main = ServiceLocator.main.data;
        main.levelLoop++;
        main.isWinNotice = true;
        var hero = ServiceLocator.hero;
        int added = CarUnlocks.UnlockWon(hero.data.garage, hero.settings.refHero, main.levelLoop);
        if (added >= 0)
        {
            hero.data.currentCar = added;
            ServiceLocator.analytics.CarUnlocked(hero.settings.refHero[added].character.id);
        }
        var stats = ServiceLocator.stats.data;
        stats.stat0 = 0;
        stats.stat1 = 0;
        stats.stat2 = 0;
        stats.stat3 = 0;
        stats.stat4 = 0;
        ServiceLocator.wallet.data.money = 0;
    }
}
