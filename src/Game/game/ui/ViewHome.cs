using CORE;
using CORE.Callbacks;
using CORE.Main;
using Core.Extentions;
using GAME.Hero.Code.Data;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweening;
using Platform.UI;
using SERVICES.Sound;
using SERVICES.Stats;
using SERVICES.Vibration;
using SERVICES.Wallet;

namespace GAME.UI.Code;

/// <summary>
/// The screen between days: money, the four upgrades, play and settings.
/// Its objects, and its references to them, are made by <see cref="GAME.Content.HomeScreen"/>.
/// </summary>
public sealed class ViewHome : Component
{
    private const float PlayFadeSeconds = ScreenFades.CoverSeconds;
    private const float StartFadeSeconds = 0.2f;
    private const float TutorialStartFadeSeconds = 0.3f;

    /// <summary>Created empty: each raise first tests for a handler.</summary>
    public ViewHomeCallbacks callbacks = new();

    public AnimatedView view;
    public Button btnPlay;
    public Button btnSettings;
    public SkillButton btnSkill0;
    public SkillButton btnSkill1;
    public SkillButton btnSkill2;
    public SkillButton btnSkill3;
    public TextLabel txtWallet;

    /// <summary>The arrows and the name under the podium car.</summary>
    public CarPicker picker;

    /// <summary>Full-screen black fade.</summary>
    public Image imgDimm;

    /// <summary>Button face per upgrade when it can be bought.</summary>
    public Sprite[] on;

    /// <summary>Button face per upgrade when it cannot.</summary>
    public Sprite[] off;

    /// <summary>Button face of an upgrade at its top level: finished, which is not the same as too dear.</summary>
    public Sprite done;

    /// <summary>The upgrade buttons in the order of <see cref="StatUpgrades.all"/>.</summary>
    public SkillButton[] skillButtons => [btnSkill0, btnSkill1, btnSkill2, btnSkill3];

    private int _prevWalletValue;
    private bool _started;

    private WalletFeature _wallet;
    private StatsFeature _stats;
    private HeroData _hero;
    private SkillButton[] _skills;

    // The press on PLAY finds its fade and its call made with the screen, so it allocates nothing.
    private Tween _playFade;
    private Action _startDay;

    protected override void Start()
    {
        _wallet = ServiceLocator.wallet;
        _stats = ServiceLocator.stats;
        _hero = ServiceLocator.hero.data;
        _skills = skillButtons;

        btnPlay.Action(Play);
        btnSettings.Action(OpenSettings);
        // The first day drives off at once, so the hint waits for the home screen after it.
        if (_hero.isStatsTutorial && !_hero.isTutorial)
        {
            ShowHint();
            BindHintPurchases();
        }
        else
        {
            BindPlainPurchases();
        }
        ServiceLocator.viewGame.callbacks.onRestart += ShowView;
        ServiceLocator.viewEndLevel.callbacks.onContinue += ShowView;

        txtWallet.text = "0";
        if (_hero.isTutorial)
        {
            imgDimm.DOColor(Color.Clear, TutorialStartFadeSeconds);
        }
        else
        {
            imgDimm.DOColor(Color.Clear, StartFadeSeconds);
            view.Show();
        }
        // Made after the opening fade, so a press during it darkens over it as a tween made then would.
        _playFade = imgDimm.DOColor(Color.Black, PlayFadeSeconds).SetAutoKill(false).Pause();
        _startDay = StartDay;
    }

    protected override void Update()
    {
        if (_hero.isTutorial)
        {
            Play();
            return;
        }

        int money = _wallet.data.money;
        if (money != _prevWalletValue)
        {
            _prevWalletValue = money;
            txtWallet.text = money.ToString();
        }

        foreach (var upgrade in StatUpgrades.all)
        {
            var skill = _skills[upgrade.index];
            skill.btn.image.sprite = FaceOf(upgrade, money);
            skill.SetTexts(upgrade.Price(_stats), upgrade.Level(_stats.data));
        }
    }

    private Sprite FaceOf(StatUpgrade upgrade, int money)
    {
        int level = upgrade.Level(_stats.data);
        if (level >= StatsSettings.TopLevel) return done;
        bool unavailable = _stats.settings.maxStatLevel < level || money < upgrade.Price(_stats);
        return unavailable ? off[upgrade.index] : on[upgrade.index];
    }

    private void Play()
    {
        if (_started) return;
        _started = true;
        engine.log.Log("play");
        if (!_hero.isTutorial) _playFade.Restart();
        engine.tweens.CallLater(PlayFadeSeconds, _startDay);
    }

    private void StartDay()
    {
        ServiceLocator.main.data.gameState = GameState.InProgress;
        callbacks.onPlay?.Invoke();
        // The hint belongs to this screen: its pointers go with it, under the black, and come back with the next visit.
        ServiceLocator.viewTutorial.ClosePointers();
        view.Hide();
        engine.log.Log("hide");
        if (!_hero.isTutorial) imgDimm.DOColor(Color.Clear, ScreenFades.UncoverSeconds);
    }

    /// <summary>The day is torn down and the scene reloads into a fresh home screen.</summary>
    private void ShowView()
    {
        _started = false;
        view.Show();
        engine.log.Log("show");
    }

    /// <summary>Not once play is pressed: the panel would open over the day.</summary>
    private void OpenSettings()
    {
        if (_started) return;
        callbacks.onOpenSetting?.Invoke();
    }

    /// <summary>
    /// Fuel first; a player who bought fuel on an earlier visit but could not then pay for power
    /// is pointed at power, which fuel's next level would otherwise keep out of reach for days.
    /// </summary>
    private void ShowHint()
    {
        var tutorial = ServiceLocator.viewTutorial;
        if (StatUpgrades.fuel.Level(_stats.data) > 0) tutorial.ShowStat2Tutorial();
        else tutorial.ShowStat1Tutorial();
    }

    private void BindPlainPurchases(int first = 0)
    {
        for (int i = first; i < StatUpgrades.all.Length; i++)
        {
            var upgrade = StatUpgrades.all[i];
            _skills[i].btn.Action(() =>
            {
                if (Buy(upgrade)) Pulse();
            });
        }
    }

    /// <summary>While the hint runs, buying fuel moves it on to power, and buying power ends it.</summary>
    private void BindHintPurchases()
    {
        _skills[StatUpgrades.fuel.index].btn.Action(() =>
        {
            if (!Buy(StatUpgrades.fuel)) return;
            var tutorial = ServiceLocator.viewTutorial;
            tutorial.ClosePointers();
            if (_hero.isStatsTutorial) tutorial.ShowStat2Tutorial();
            Pulse();
        });
        _skills[StatUpgrades.power.index].btn.Action(() =>
        {
            if (!Buy(StatUpgrades.power)) return;
            ServiceLocator.viewTutorial.ClosePointers();
            _hero.isStatsTutorial = false;
            Pulse();
        });
        BindPlainPurchases(first: StatUpgrades.power.index + 1);
    }

    /// <summary>Spends the price of the next level and raises it; without the money nothing happens at all.</summary>
    private bool Buy(StatUpgrade upgrade)
    {
        int cost = upgrade.Price(_stats);
        var wallet = _wallet.data;
        if (wallet.money < cost) return false;
        wallet.money -= cost;
        upgrade.Level(_stats.data)++;
        upgrade.RaiseBought(callbacks);
        ServiceLocator.sound.events.OnPlaySimpleSound(SoundType.Purchase);
        return true;
    }

    private void Pulse() => ServiceLocator.vibro.events.OnVibrationPlay(VibrationType.NormalShort);
}
