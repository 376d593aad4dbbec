using GAME.UI.Code;
using Game.Tests.Fixtures;

namespace Game.Tests.UI;

/// <summary>What the win notice says the win brought: the first two wins each a car, put on the podium; every win the road's next look.</summary>
public class WinNewsTests
{
    [Theory]
    [InlineData(1, "NEW CAR: DUNE BUGGY\nThe road ahead: dusk", 1)]
    [InlineData(2, "NEW CAR: WAR RIG\nThe road ahead: night", 2)]
    [InlineData(3, "The road ahead: noon", 0)]
    public void The_notice_names_the_car_the_win_brought_and_the_look_of_the_road_ahead(int levelLoop, string news, int onPodium)
    {
        var hero = $$"""{"isTutorial":false,"isStatsTutorial":false,"currentCar":{{onPodium}}}""";
        var store = GameRun.StoreWith(("main", $$"""{"levelLoop":{{levelLoop}},"isWinNotice":true}"""), ("user", hero));
        var screen = ScreenRun.Wrap(GameRun.Start(store)).Frames(20).Seconds(WinNoticeLogic.DelaySeconds);

        Assert.Equal(news, screen.run.Find<WinNoticeLogic>().txtWinNews.text);
        Assert.Equal(onPodium, screen.home.picker.shown);
    }
}
