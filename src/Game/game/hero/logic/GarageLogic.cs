using CORE;
using Platform.Scenes;

namespace GAME.Hero.Code.Logic;

/// <summary>
/// Once the main, hero and garage records are all in, brings the garage in line with the won
/// loops and the chosen car with the garage; the showroom and the day's car wait for it.
/// </summary>
public sealed class GarageLogic : Component
{
    protected override void Update()
    {
        var hero = ServiceLocator.hero;
        var main = ServiceLocator.main.data;
        if (hero.data.garage.settled || !hero.data.garage.dataIsLoaded || !hero.data.dataIsLoaded || !main.saveDataIsLoaded) return;
        CarUnlocks.Settle(hero.data, hero.data.garage, hero.settings.refHero, main.levelLoop);
    }
}
