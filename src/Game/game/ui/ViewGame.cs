using System.Numerics;
using CORE;
using CORE.Callbacks;
using Core.Extentions;
using Platform.Maths;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweening;
using Platform.UI;
using SERVICES.Sound;

namespace GAME.UI.Code;

/// <summary>
/// The heads-up display of a day being driven.
/// Its objects, and its references to them, are made by <see cref="GAME.Content.RunHud"/>.
/// </summary>
public sealed class ViewGame : Component
{
    /// <summary>Full lengths of the distance and fuel bars on the reference canvas, as the layout makes them.</summary>
    private const float DistanceBarLength = 715f;
    private const float FuelBarLength = 450f;

    private const float LowFuelFraction = 0.15f;
    private const float SpeedPerDialSweep = 20f;

    private const float FuelPulseScale = 1.3f;
    private const float FuelPulseSeconds = 0.2f;
    private const float FuelHighlightSeconds = 1f;
    private const float RunEndShowSeconds = 0.3f;
    private const float WinPopSeconds = 0.3f;
    private const float WinSettleSeconds = 0.15f;
    private const float WinOvershoot = 1.2f;

    private static readonly Color LowFuelYellow = new(1f, 0.9215686f, 0.0156863f, 1f);

    /// <summary>Created empty: each raise first tests for a handler.</summary>
    public ViewGameCallbacks callbacks = new();

    /// <summary>The speedometer needle.</summary>
    public Transform arrow;

    public AnimatedView view;
    public Button btnRestart;
    public TextLabel txtSpeed;
    public TextLabel txtGear;
    public TextLabel txtWallet;
    public TextLabel txtOutOfFuel;

    /// <summary>"YOU WIN" and its line under it, in their own place above the road; hidden until the day is won.</summary>
    public Transform winBanner;

    /// <summary>Template of the shells that burst over the end of the road on a win.</summary>
    public WinFireworks prfFireworks;

    public TextLabel txtLowFuel;
    public Image imgDimm;
    public Image barFuel;
    public RectTransform barFuelAdd;
    public Image imgBarFuelAdd;
    public Image barDistance;
    public RectTransform barDistanceAdd;
    public RectTransform barDistanceBest;
    public Transform fuelBar;

    /// <summary>Template of the coin that flies to the money counter.</summary>
    public Transform prfCoin;

    /// <summary>Needle smoothing rate per second.</summary>
    public float rotateSpeed = 10f;

    public int maxSpeedAngle;
    public int zeroSpeedAngle;

    private int _prevWalletValue;
    private bool _lowFuel;

    // A second restart press during the fade would tear the day down twice.
    private bool _restarting;

    private readonly NumberTexts _numbers = new();

    // Made once, so a fuel pick-up costs no new delegate.
    private Action _hideFuelHighlight;

    private CoinFlights _coins;
    private Tween _fuelPulse;
    private Tween _lowFuelWarning;
    private Tween _outOfFuelShow;
    private Tween _winPop;
    private WinFireworks _fireworks;

    protected override void Start()
    {
        _hideFuelHighlight = imgBarFuelAdd.Off;
        _coins = new CoinFlights(this, prfCoin.sceneObject.GetComponent<Image>(), txtWallet.transform, CoinLanded);
        // The fuel pulse is made once and kept. Its way back is made first so that, restarted by
        // the pulse's end, it runs from the next frame as a tween made there would.
        var settle = fuelBar.DOScale(Vector3.One, FuelPulseSeconds).SetAutoKill(false).Pause();
        _fuelPulse = fuelBar.DOScale(Vector3.One * FuelPulseScale, FuelPulseSeconds).SetAutoKill(false).Pause()
            .OnComplete(settle.Restart);
        _lowFuelWarning = MakeLowFuelWarning();
        _outOfFuelShow = txtOutOfFuel.DOColor(Color.Red, RunEndShowSeconds).SetAutoKill(false).Pause();
        _winPop = engine.tweens.Sequence()
            .Append(winBanner.DOScale(WinOvershoot, WinPopSeconds))
            .Append(winBanner.DOScale(1f, WinSettleSeconds))
            .SetAutoKill(false).Pause();
        // The shells burst in the world over the road, not on the HUD, and are made once with the day.
        _fireworks = engine.Instantiate(prfFireworks);
        btnRestart.Action(Restart);
        ServiceLocator.viewHome.callbacks.onPlay += Play;

        int best = ServiceLocator.hero.data.bestDistance;
        if (best == 0) return;
        barDistanceBest.GetComponent<Image>().On();
        float f = BarHelper.GetValue(best, ServiceLocator.env.settings.maxDistance);
        barDistanceBest.anchoredPosition.X = DistanceBarLength * Mathx.Clamp01(f);
    }

    protected override void Update()
    {
        int money = ServiceLocator.wallet.data.currentSessionMoney;
        if (money == _prevWalletValue) return;
        _prevWalletValue = money;
        txtWallet.text = _numbers.Of(money);
    }

    /// <summary>Speed, gear and needle for this frame; the speed controller calls it every frame of a run.</summary>
    public void DisplaySpeed()
    {
        var hero = ServiceLocator.hero;
        var data = hero.data;
        float speed = data.currentSpeed;
        float min = hero.reference.data.gears[data.currentGear].min;
        txtSpeed.text = _numbers.Of((int)speed);
        txtGear.text = _numbers.Of(data.currentGear + 1);

        float target = Math.Clamp((speed - min) / SpeedPerDialSweep * maxSpeedAngle + zeroSpeedAngle, 0f, maxSpeedAngle);
        // Past the top speed (a speed-up, say) the needle rests where it is.
        if (speed > data.maxSpeed) return;
        float current = arrow.eulerAngles.Z;
        float step = Mathx.Clamp01(time.deltaTime * rotateSpeed);
        arrow.eulerAngles = new Vector3(0f, 180f, current + (target - current) * step);
    }

    /// <summary>The fuel bar and its low-fuel warning; the fuel logic calls it after burning fuel.</summary>
    public void DisplayFuel()
    {
        var data = ServiceLocator.hero.data;
        float f = BarHelper.GetValue(data.fuelAmount, data.maxFuelAmount);
        barFuel.fillAmount = f;
        if (f <= LowFuelFraction && !_lowFuel)
        {
            _lowFuel = true;
            StartLowFuelWarning();
            ServiceLocator.sound.events.OnPlaySimpleSound(SoundType.LowFuel);
        }
        barFuelAdd.anchoredPosition.Y = FuelBarLength * Mathx.Clamp01(f);
    }

    /// <summary>The distance bar and its car marker; the forward motion calls it after moving the car.</summary>
    public void DisplayDistance()
    {
        float f = BarHelper.GetValue(CarZ(), ServiceLocator.env.settings.maxDistance);
        barDistance.fillAmount = f;
        barDistanceAdd.anchoredPosition.X = DistanceBarLength * Mathx.Clamp01(f);
    }

    /// <summary>A coin flies from a hit at a world position to the run money, which grows by its reward on arrival.</summary>
    public void CreateCoin(Vector3 position, int money)
    {
        var screen = Camera.Main(engine.scene).WorldToScreenPoint(position);
        _coins.Launch(new Vector2(screen.X, screen.Y), money);
    }

    private void CoinLanded(int reward)
    {
        ServiceLocator.sound.events.OnPlaySimpleSound(SoundType.Coin);
        // A won day's coins still count on the counter as earned; they are never banked (see DayVerdict). The income is read on arrival: a coin in flight pays what the car earns when it lands.
        ServiceLocator.wallet.data.currentSessionMoney += (int)(ServiceLocator.hero.data.income * reward);
    }

    /// <summary>The fuel bar's pick-up pulse and highlight.</summary>
    public void GetFuel()
    {
        _fuelPulse.Restart();
        imgBarFuelAdd.On();
        engine.tweens.CallLater(FuelHighlightSeconds, _hideFuelHighlight);
    }

    /// <summary>The run-end message, once, when the day is over; a day already won shows its own.</summary>
    public void OutOfFuel()
    {
        var hero = ServiceLocator.hero.data;
        if (hero.isTutorial) return;
        if (!hero.isWin) _outOfFuelShow.Restart();
        txtLowFuel.Off();
    }

    /// <summary>
    /// The day is won: "YOU WIN" pops up in its own place, fireworks burst over the end of the
    /// road and the fanfare plays. A car that ran dry and rolled in trades its out-of-fuel words
    /// for these.
    /// </summary>
    public void Win()
    {
        _outOfFuelShow.Pause();
        txtOutOfFuel.color = Color.Clear;
        txtLowFuel.Off();
        winBanner.localScale = Vector3.Zero;
        winBanner.sceneObject.On();
        _winPop.Restart();
        _fireworks.Launch(ServiceLocator.hero.reference.transform, ServiceLocator.hero.data);
        ServiceLocator.sound.events.OnPlaySimpleSound(SoundType.Win);
    }

    private void Play()
    {
        _coins.Prepare();
        txtOutOfFuel.color = Color.Clear;
        view.Show();
        txtWallet.text = "0";
        ServiceLocator.wallet.data.currentSessionMoney = 0;
    }

    private void Restart()
    {
        if (_restarting) return;
        _restarting = true;
        // A restart banks nothing and saves nothing: the run's money is lost with the day.
        ScreenFades.EndDay(imgDimm, view, sceneObject, () => callbacks.onRestart?.Invoke(), save: false);
    }

    /// <summary>Blinks yellow and out for as long as the HUD lives, whatever fuel is picked up later.</summary>
    private void StartLowFuelWarning() => _lowFuelWarning.Play();

    /// <summary>The warning's blinking, made with the screen and held until the tank runs low, so that moment allocates nothing.</summary>
    private Tween MakeLowFuelWarning() =>
        engine.tweens.Sequence()
            .Append(txtLowFuel.DOColor(LowFuelYellow, 1f))
            .Append(txtLowFuel.DOColor(Color.Clear, 1f))
            .SetLoops(-1)
            .SetLink(sceneObject)
            .Pause();

    private static float CarZ() => ServiceLocator.hero.reference.transform.position.Z;
}
