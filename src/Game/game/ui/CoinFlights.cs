using System.Numerics;
using Platform.Core;
using Platform.Scenes;
using Platform.UI;

namespace GAME.UI.Code;

/// <summary>
/// The coins in the air between hits and the money counter, reused: a landed coin is switched
/// off and parked outside the screen's tree until the next hit, so a hit instantiates nothing
/// once the day has had as many coins in the air at once.
/// </summary>
internal sealed class CoinFlights
{
    /// <summary>More than a crowd sends at once; a coin beyond them is made for its one flight.</summary>
    private const int Kept = 24;

    /// <summary>Made when the day starts, so the coins of an ordinary crowd find their flights ready.</summary>
    private const int MadeAhead = 12;

    private readonly Component _screen;
    private readonly Transform _counter;
    private readonly Action<CoinFlight> _onLanded;
    private readonly TemplatePool<Image> _coins;
    private readonly Dictionary<Image, CoinFlight> _flights = new(Kept);

    /// <param name="screen">The screen the coins fly over.</param>
    /// <param name="template">The coin, as it looks before it shows.</param>
    /// <param name="counter">The money counter the coins fly to.</param>
    /// <param name="landed">Told when a coin arrives, with the reward it carries.</param>
    public CoinFlights(Component screen, Image template, Transform counter, Action<int> landed)
    {
        _screen = screen;
        _counter = counter;
        _coins = new TemplatePool<Image>(screen.engine, template, Kept);
        _onLanded = flight =>
        {
            landed(flight.reward);
            Park(flight.coin);
        };
    }

    /// <summary>Coins and their flights made ahead, parked until hits send them.</summary>
    public void Prepare()
    {
        _coins.Prepare(MadeAhead);
        // Coins in the air are children of the screen; its list is made big enough for them now.
        _screen.transform.MakeRoomForChildren(Kept);
        var coins = _coins.copies;
        for (int i = 0; i < coins.Count; i++) FlightOf(coins[i]);
    }

    /// <summary>A coin with this reward leaves the screen point for the counter.</summary>
    public void Launch(Vector2 screenPoint, int reward)
    {
        var coin = _coins.TakeAt(_screen.engine, _screen.transform, screenPoint);
        FlightOf(coin).Launch(reward);
    }

    private CoinFlight FlightOf(Image coin)
    {
        if (_flights.TryGetValue(coin, out var flight)) return flight;
        flight = new CoinFlight(coin, _counter, _onLanded);
        if (_coins.Keeps(coin)) _flights.Add(coin, flight);
        return flight;
    }

    /// <summary>A kept coin waits out of the screen's tree, so it is no part of what the screen shows; any other goes.</summary>
    private void Park(Image coin)
    {
        if (_coins.Keeps(coin)) coin.transform.SetParent(null, keepWorld: true);
        _coins.Release(coin);
    }
}
