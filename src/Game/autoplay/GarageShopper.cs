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

    private static readonly string[] SkillButtons = ["btnSkill0", "btnSkill1", "btnSkill2", "btnSkill3"];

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

        int cheapest = CheapestAffordable(stats, wallet.data.money, _taps);
        bool tapped = cheapest >= 0 ? _taps.Tap(SkillButtons[cheapest], frame) : _taps.Tap("btnPlay", frame);
        if (tapped) _nextTap = frame + FramesBetweenTaps;
    }

    private static int CheapestAffordable(StatsFeature stats, int money, ButtonTapper taps)
    {
        int best = -1, bestCost = int.MaxValue;
        for (int i = 0; i < SkillButtons.Length; i++)
        {
            int level = LevelOf(stats.data, i);
            if (level >= StatsSettings.TopLevel || !taps.Takes(SkillButtons[i])) continue;
            var table = i == 3 ? stats.settings.costsMoney : stats.settings.costs;
            int cost = table[level];
            if (cost <= money && cost < bestCost)
            {
                best = i;
                bestCost = cost;
            }
        }
        return best;
    }

    private static int LevelOf(StatsData data, int upgrade) => upgrade switch
    {
        0 => data.stat0,
        1 => data.stat1,
        2 => data.stat2,
        _ => data.stat3,
    };
}
