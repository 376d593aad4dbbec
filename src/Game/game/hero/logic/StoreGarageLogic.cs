using CORE.Main;
using CORE.Store;

namespace GAME.Hero.Code.Logic;

/// <summary>
/// Loads and saves the garage: the cars the player may drive, by their saved names, so a car
/// added to the game later never shifts what a save means.
/// </summary>
public sealed class StoreGarageLogic : StoreRecordLogic<HeroFeature, StoreGarageLogic.SaveData>
{
    public const string StoreKey = "garage";

    private HeroFeature _feature;
    private MainFeature _main;

    protected override void Awake()
    {
        Bind(out _, out _feature, Load, Save);
        _main = FindFirstObjectByType<MainFeature>();
    }

    /// <summary>
    /// Settles the garage at once when the main and hero records are already in, so the showroom
    /// and the day's car are made in the load's own frame; <see cref="GarageLogic"/> settles it
    /// otherwise.
    /// </summary>
    private void Load()
    {
        var garage = _feature.data.garage;
        CarUnlocks.Reset(garage, _feature.settings.refHero?.Length ?? 0);
        LoadOrDefault(StoreKey, Apply, () => { });
        garage.dataIsLoaded = true;
        if (_feature.data.dataIsLoaded && _main.data.saveDataIsLoaded)
        {
            CarUnlocks.Settle(_feature.data, garage, _feature.settings.refHero, _main.data.levelLoop);
        }
    }

    private void Apply(SaveData record)
    {
        if (record.cars == null) return;
        foreach (var id in record.cars) _feature.data.garage.unlocked[IndexOf(id)] = true;
    }

    /// <summary>A name no car answers to, or one saved twice, is dropped: the garage knows each car once.</summary>
    protected override void Repair(SaveData record, SavedRepairs repairs)
    {
        if (record.cars == null) return;
        var kept = new List<string>(record.cars.Length);
        foreach (var id in record.cars)
        {
            if (IndexOf(id) < 0 || kept.Contains(id)) repairs.Dropped(nameof(record.cars), id);
            else kept.Add(id);
        }
        record.cars = kept.ToArray();
    }

    private void Save()
    {
        var cars = _feature.settings.refHero;
        var ids = new List<string>(cars.Length);
        for (int i = 0; i < cars.Length; i++)
        {
            if (CarUnlocks.IsUnlocked(_feature.data.garage, i)) ids.Add(cars[i].character.id);
        }
        StoreUtility.Save(StoreKey, new SaveData { cars = ids.ToArray() });
    }

    private int IndexOf(string id) => Array.FindIndex(_feature.settings.refHero, car => car.character.id == id);

    /// <summary>The garage as stored.</summary>
    public sealed class SaveData
    {
        public string[] cars;
    }
}
