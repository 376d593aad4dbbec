using CORE;
using CORE.Main;
using Core.Extentions;
using GAME.Hero.Code;
using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// The arrows beside the podium: they step through every car in the garage, locked ones too,
/// which the podium shows dark with what unlocks them. Only a car that may be driven becomes the
/// day's car; showing a locked one leaves the last choice as it was.
/// </summary>
public sealed class CarPicker : Component
{
    public Button btnCarPrev;
    public Button btnCarNext;
    public TextLabel txtCarName;

    /// <summary>What unlocks the car shown; empty under a car that may be driven.</summary>
    public TextLabel txtCarLock;

    /// <summary>The car on the podium, which may be a locked one.</summary>
    public int shown;

    // Bound as the scene is built, so the home screen's first frame makes no handlers.
    protected override void Awake()
    {
        btnCarPrev.Action(ShowPrevious);
        btnCarNext.Action(ShowNext);
    }

    protected override void Start()
    {
        shown = ServiceLocator.hero.data.currentCar;
        Describe();
    }

    private void ShowPrevious() => Show(-1);

    private void ShowNext() => Show(1);

    private void Show(int direction)
    {
        // Once PLAY is pressed the day's car is made: the choice is closed until the next visit.
        if (ServiceLocator.main.data.gameState != GameState.None) return;
        var hero = ServiceLocator.hero;
        var cars = hero.settings.refHero;
        shown = CarUnlocks.Step(shown, direction, cars.Length);
        int chosen = CarUnlocks.ChosenAfter(hero.data.garage, shown, hero.data.currentCar);
        if (chosen != hero.data.currentCar)
        {
            hero.data.currentCar = chosen;
            ServiceLocator.analytics.CarChosen(cars[chosen].character.id);
        }
        Describe();
        ServiceLocator.viewHome.callbacks.onCarShown?.Invoke(shown);
    }

    private void Describe()
    {
        var hero = ServiceLocator.hero;
        var car = hero.settings.refHero[shown].character;
        bool locked = !CarUnlocks.IsUnlocked(hero.data.garage, shown);
        txtCarName.text = locked ? "LOCKED" : car.title;
        txtCarLock.text = locked ? CarUnlocks.UnlockText(car) : "";
    }
}
