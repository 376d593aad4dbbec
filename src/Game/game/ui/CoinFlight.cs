using System.Numerics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tweening;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// One coin's way from a hit to the money counter: it shows, grows and flies. Its three tweens
/// are made once, waiting, and played for every hit the coin serves.
/// </summary>
internal sealed class CoinFlight
{
    private const float ShowSeconds = 0.3f;
    private const float FlightSeconds = 1f;

    private readonly Color _startColor;
    private readonly Vector3 _startScale;
    private readonly Tween _show;
    private readonly Tween _grow;
    private readonly Tween _fly;
    private readonly Transform _counter;

    /// <summary>Where the counter was when this flight began: the coin flies there.</summary>
    private Vector3 _landing;

    /// <param name="coin">A coin made from the template and not yet flown, still as the template left it.</param>
    /// <param name="counter">The money counter; the coin flies to where it is at the launch.</param>
    /// <param name="landed">Told on arrival; made once by the owner.</param>
    public CoinFlight(Image coin, Transform counter, Action<CoinFlight> landed)
    {
        this.coin = coin;
        _counter = counter;
        _startColor = coin.color;
        var shape = coin.transform;
        _startScale = shape.localScale;
        _show = coin.DOColor(Color.White, ShowSeconds).SetAutoKill(false).Pause();
        _grow = shape.DOScale(Vector3.One, ShowSeconds).SetAutoKill(false).Pause();
        _fly = coin.engine.tweens.To(() => shape.position, p => shape.position = p, () => _landing, FlightSeconds)
            .SetLink(coin.sceneObject).SetAutoKill(false).Pause().OnComplete(() => landed(this));
    }

    public Image coin { get; }

    /// <summary>Coin value per unit of the car's income, paid on arrival.</summary>
    public int reward { get; private set; }

    /// <summary>The coin starts as new, with this reward, and flies to where the counter is now.</summary>
    public void Launch(int coinReward)
    {
        reward = coinReward;
        _landing = _counter.position;
        coin.color = _startColor;
        coin.transform.localScale = _startScale;
        _show.Restart();
        _grow.Restart();
        _fly.Restart();
    }
}
