using Platform.Rendering;
using Platform.UI.Painting;

namespace SERVICES.Stats;

/// <summary>
/// The four upgrades, in the order of their buttons on the home screen. The income upgrade has a
/// price table of its own; the other three share one.
/// </summary>
public static class StatUpgrades
{
    public static readonly StatUpgrade fuel = new(0, "FUEL", SpriteCatalogue.FuelCan, Color.FromHex("#3A86C8"), "upgradelvl_gazoline",
        data => ref data.stat0, settings => settings.costs, callbacks => callbacks.onSkill0);

    public static readonly StatUpgrade power = new(1, "POWER", SpriteCatalogue.LightningBolt, Color.FromHex("#F39C12"), "upgradelvl_power",
        data => ref data.stat1, settings => settings.costs, callbacks => callbacks.onSkill1);

    public static readonly StatUpgrade weight = new(2, "WEIGHT", SpriteCatalogue.Weight, Color.FromHex("#8A5FB8"), "upgradelvl_weight",
        data => ref data.stat2, settings => settings.costs, callbacks => callbacks.onSkill2);

    public static readonly StatUpgrade income = new(3, "INCOME", SpriteCatalogue.Coin, Color.FromHex("#2FA85A"), "upgradelvl_income",
        data => ref data.stat3, settings => settings.costsMoney, callbacks => callbacks.onSkill3);

    public static readonly StatUpgrade[] all = [fuel, power, weight, income];
}
