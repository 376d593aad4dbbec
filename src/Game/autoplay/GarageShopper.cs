using Platform.Core;
using SERVICES.Stats;
using SERVICES.Wallet;

namespace GAME.Autoplay;

/// <summary>
/// On the home screen: buys the cheapest upgrade it can afford, one at a time, until nothing
/// is affordable, then presses play. An upgrade whose button is locked is not for sale.
/// </summary>
internal sealed class GarageShopper
{
    /// <summary>A purchase every fifth of a second, so each one lands before the next is chosen.</summary>
    private const int FramesBetweenTaps = 12;

    private readonly Engine _engine;
    private readonly ButtonTapper _taps;
    private int _nextTap;

    public GarageShopper(Engine engine, ButtonTapper taps)
    {
        _engine = engine;
        _taps = taps;
    }

    public void Shop(int frame)
    {
        if (frame < _nextTap) return;
        var stats = _engine.scene.FindFirstObjectByType<StatsFeature>();
        var wallet = _engine.scene.FindFirstObjectByType<WalletFeature>();
        if (stats == null || wallet == null) return;

        var cheapest = CheapestAffordable(stats, wallet.data.money, _taps);
        bool tapped = _taps.Tap(cheapest?.button ?? "btnPlay", frame);
        if (tapped) _nextTap = frame + FramesBetweenTaps;
    }

    private static StatUpgrade CheapestAffordable(StatsFeature stats, int money, ButtonTapper taps)
    {
        StatUpgrade best = null;
        int bestCost = int.MaxValue;
        foreach (var upgrade in StatUpgrades.all)
        {
            if (upgrade.Level(stats.data) >= StatsSettings.TopLevel || !taps.Takes(upgrade.button)) continue;
            int cost = upgrade.Price(stats);
            if (cost <= money && cost < bestCost)
            {
                best = upgrade;
                bestCost = cost;
            }
        }
        return best;
    }
}
