using CORE;
using CORE.Callbacks;
using Core.Extentions;
using Platform.Maths;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweening;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// The results of a day, compared with the day before.
/// Its objects, and its references to them, are made by <see cref="GAME.Content.ResultsScreen"/>.
/// </summary>
public sealed class ViewEndLevel : Component
{
    private const int WholeRoad = 100;

    private const float SparkleSeconds = 0.5f;
    private const float EndPanelSeconds = 3f;

    /// <summary>The burnt-out look of the car at the end of the first day.</summary>
    private static readonly Color Burnt = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Created empty: each raise first tests for a handler.</summary>
    public ViewEndLevelCallbacks callbacks = new();

    public AnimatedView view;
    public AnimatedView viewTutorialEnd;

    /// <summary>Badge for a new best distance.</summary>
    public SceneObject bestResult;

    public Button btnContinue;
    public Image imgDimm;

    /// <summary>Share of the road driven.</summary>
    public Image bar;

    public TextLabel txtWallet;
    public TextLabel txtDay;
    public TextLabel txtDst;
    public TextLabel txtDstDif;
    public TextLabel txtObs;
    public TextLabel txtObsDif;
    public TextLabel txtEnm;
    public TextLabel txtEnmDif;
    public TextLabel txtPercent;

    /// <summary>Names the share of the road: driven, or complete on a won day.</summary>
    public TextLabel txtRoad;

    /// <summary>Shown on a won day only: what the new loop takes back.</summary>
    public SceneObject loopReset;

    // A won day's coins were earned but go with the loop's reset; continue banks none of them.
    private bool _won;

    // A second continue during the fade would bank, count the day and reload twice.
    private bool _continued;

    protected override void Start() => btnContinue.Action(Continue);

    /// <summary>
    /// Closes the day: the results of an ordinary day, or the staged ending of the first one.
    /// isWin is the day's verdict (see DayVerdict), the one the HUD showed.
    /// </summary>
    public void Show(bool isWin)
    {
        if (ServiceLocator.hero.data.isTutorial) ShowTutorialEnding();
        else ShowResults(isWin);
        ServiceLocator.store.events.OnSave?.Invoke();
    }

    private void ShowResults(bool isWin)
    {
        _won = isWin;
        view.Show();
        var hero = ServiceLocator.hero.data;
        txtDay.text = "day " + ServiceLocator.main.data.currentLevel;
        // A won day's money is what the day earned; the line under it says the new loop takes it.
        txtWallet.text = string.Format(isWin ? "earned {0}" : "total {0}", ServiceLocator.wallet.data.currentSessionMoney);
        txtRoad.text = isWin ? "ROAD COMPLETE" : "ROAD DRIVEN";
        loopReset.SetActive(isWin);

        float z = ServiceLocator.hero.reference.transform.position.Z;
        int distance = (int)z;
        txtDst.text = distance.ToString();
        ShowDifference(txtDstDif, distance - hero.lastDistance);
        hero.lastDistance = distance;
        if (hero.bestDistance < hero.lastDistance)
        {
            hero.bestDistance = hero.lastDistance;
            bestResult.On();
        }

        txtObs.text = hero.obstacles.ToString();
        ShowDifference(txtObsDif, hero.obstacles - hero.lastObstacles);
        hero.lastObstacles = hero.obstacles;
        hero.obstacles = 0;

        txtEnm.text = hero.enemies.ToString();
        ShowDifference(txtEnmDif, hero.enemies - hero.lastEnemies);
        hero.lastEnemies = hero.enemies;
        hero.enemies = 0;

        // The car rolls on past the end of the road, and a win anywhere in its last stretch has
        // driven all of it: the share on show is the road's, never more than the whole.
        float share = BarHelper.GetValue(z, ServiceLocator.env.settings.maxDistance);
        int percent = (int)(share * 100f);
        int shown = isWin ? WholeRoad : Math.Min(percent, WholeRoad);
        txtPercent.text = string.Format("{0}%", shown);
        bar.fillAmount = isWin ? 1f : Mathx.Clamp01(share);
        ServiceLocator.analytics.LevelEnd(isWin ? "win" : "fuelout", percent);
    }

    /// <summary>Better than the day before in green with its plus; the same or worse in red.</summary>
    private static void ShowDifference(TextLabel label, int difference)
    {
        bool better = difference > 0;
        label.text = better ? string.Format("+{0}", difference) : difference.ToString();
        label.color = better ? Color.Green : Color.Red;
    }

    /// <summary>The first day ends on the boss: sparkles, an explosion, a burnt car, a word of praise, and on by itself.</summary>
    private void ShowTutorialEnding()
    {
        ServiceLocator.hero.data.isTutorial = false;
        // Banked at once and saved with the day's end, so the first upgrades can be paid for even when
        // the game is closed during the ending, before its continue.
        var wallet = ServiceLocator.wallet.data;
        wallet.money += wallet.currentSessionMoney;
        wallet.currentSessionMoney = 0;
        var analytics = ServiceLocator.analytics;
        analytics.Tutorial("07_boss");
        analytics.Tutorial("08_explode");
        analytics.LevelEnd("tutorial", 0);

        var car = ServiceLocator.hero.reference;
        engine.tweens.Sequence()
            .AppendCallback(() => SetFree(car.tutorialSparkles[0]))
            .AppendInterval(SparkleSeconds)
            .AppendCallback(() => SetFree(car.tutorialSparkles[1]))
            .AppendInterval(SparkleSeconds)
            .AppendCallback(() => SetFree(car.tutorialSparkles[2]))
            .AppendInterval(SparkleSeconds)
            .AppendCallback(() =>
            {
                SetFree(car.tutorialExplode);
                var renderers = car.GetComponentsInChildren<MeshRenderer>();
                for (int i = 0; i < renderers.Count; i++) renderers[i].material.color = Burnt;
            })
            .AppendInterval(SparkleSeconds)
            .AppendCallback(() => viewTutorialEnd.Show())
            .AppendInterval(EndPanelSeconds)
            .AppendCallback(Continue)
            .SetLink(sceneObject);
    }

    /// <summary>Switched on and left behind in the world where it is, whatever the car does next.</summary>
    private static void SetFree(SceneObject effect)
    {
        effect.On();
        effect.transform.SetParent(null, keepWorld: true);
    }

    private void Continue()
    {
        if (_continued) return;
        _continued = true;
        var wallet = ServiceLocator.wallet.data;
        if (!_won) wallet.money += wallet.currentSessionMoney;
        wallet.currentSessionMoney = 0;
        ServiceLocator.main.data.realLevel++;
        ScreenFades.EndDay(imgDimm, view, sceneObject, () => callbacks.onContinue?.Invoke(), save: true);
    }
}
