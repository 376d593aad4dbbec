using CORE.Main;
using GAME.Env.Code;
using GAME.Env.Code.Refs;
using GAME.Hero.Code;
using Platform.Scenes;
using SERVICES.Wallet;

namespace Dustline.Game.Benchmarks;

/// <summary>
/// What the day's records say at one instant, read without allocating, so two of them around a
/// frame tell what happened in it.
/// </summary>
internal readonly record struct DayMoment(
    GameState state,
    BlockRef newestBlock,
    int gear,
    int obstacles,
    int zombies,
    int sessionMoney,
    float fuel,
    bool invulnerable,
    int objects,
    int storeWrites)
{
    public static DayMoment Read(Scene scene, MainFeature main, HeroFeature hero, EnvFeature env, WalletFeature wallet, int storeWrites)
    {
        var blocks = env.data.blocks;
        return new DayMoment(
            main.data.gameState,
            blocks.Count == 0 ? null : blocks[blocks.Count - 1],
            hero.data.currentGear,
            hero.data.obstacles,
            hero.data.enemies,
            wallet.data.currentSessionMoney,
            hero.data.fuelAmount,
            hero.data.invulnerability,
            scene.objects.Count,
            storeWrites);
    }

    /// <summary>The level generator laid a road block between the two moments.</summary>
    public bool LaidBlockSince(DayMoment before) => newestBlock != before.newestBlock;

    /// <summary>The game wrote records to its store between the two moments: it saved.</summary>
    public bool SavedSince(DayMoment before) => storeWrites != before.storeWrites;

    /// <summary>The changes from the earlier moment, in words.</summary>
    public string DescribeSince(DayMoment before)
    {
        var changes = new List<string>();
        if (state != before.state) changes.Add($"state {before.state} -> {state}");
        if (LaidBlockSince(before)) changes.Add("new block");
        if (SavedSince(before)) changes.Add("saved");
        if (gear != before.gear) changes.Add($"gear {before.gear} -> {gear}");
        if (obstacles != before.obstacles) changes.Add($"obstacle hit x{obstacles - before.obstacles}");
        if (zombies != before.zombies) changes.Add($"zombie hit x{zombies - before.zombies}");
        if (sessionMoney != before.sessionMoney) changes.Add($"money +{sessionMoney - before.sessionMoney}");
        if (fuel > before.fuel) changes.Add("fuel picked up");
        if (invulnerable != before.invulnerable) changes.Add(invulnerable ? "fist on" : "fist off");
        if (objects != before.objects) changes.Add($"scene objects {objects - before.objects:+#;-#}");
        return changes.Count == 0 ? "nothing the records show" : string.Join(", ", changes);
    }
}
