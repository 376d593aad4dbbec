using CORE;
using CORE.Main;
using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>The second debug canvas's buttons: money to try the upgrades, and the end of the day without driving it.</summary>
public sealed class CheatButtonsLogic : Component
{
    public const int MoneyGift = 1000;

    public Button btnMoney;
    public Button btnFinish;

    protected override void Start()
    {
        btnMoney.onClick.AddListener(AddMoney);
        btnFinish.onClick.AddListener(FinishDay);
    }

    private static void AddMoney() => ServiceLocator.wallet.data.money += MoneyGift;

    /// <summary>Ends the day as an empty tank would, through the car's own ending; between days there is nothing to end.</summary>
    private static void FinishDay()
    {
        var hero = ServiceLocator.hero.data;
        if (ServiceLocator.main.data.gameState != GameState.InProgress || !hero.isStarted) return;
        hero.isEndGame = true;
    }
}
