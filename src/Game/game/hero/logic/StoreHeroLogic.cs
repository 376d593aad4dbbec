using CORE.Store;

namespace GAME.Hero.Code.Logic;

/// <summary>Loads and saves the hero record under HeroSettings.storeKey.</summary>
public sealed class StoreHeroLogic : StoreRecordLogic<HeroFeature, StoreHeroLogic.SaveData>
{
    private StoreFeature _store;
    private HeroFeature _feature;

    protected override void Awake() => Bind(out _store, out _feature, Load, Save);

    private void Load()
    {
        LoadOrDefault(_feature.settings.storeKey, Apply, InitDefaultSettings);
        _feature.data.dataIsLoaded = true;
    }

    private void Apply(SaveData record)
    {
        var data = _feature.data;
        data.currentCar = record.currentCar;
        data.lastDistance = record.lastDistance;
        data.lastObstacles = record.lastObstacles;
        data.lastEnemies = record.lastEnemies;
        data.isTutorial = record.isTutorial;
        data.isStatsTutorial = record.isStatsTutorial;
        data.bestDistance = record.bestDistance;
    }

    /// <summary>The saved car indexes the car templates; one that is not there must not survive the load.</summary>
    protected override void Repair(SaveData record, SavedRepairs repairs)
    {
        var cars = _feature.settings.refHero;
        if (cars == null || cars.Length == 0) return;
        repairs.Clamp(ref record.currentCar, 0, cars.Length - 1, nameof(record.currentCar));
    }

    private void Save()
    {
        var data = _feature.data;
        StoreUtility.Save(_feature.settings.storeKey, new SaveData
        {
            currentCar = data.currentCar,
            lastDistance = data.lastDistance,
            lastObstacles = data.lastObstacles,
            lastEnemies = data.lastEnemies,
            isTutorial = data.isTutorial,
            isStatsTutorial = data.isStatsTutorial,
            bestDistance = data.bestDistance,
        });
    }

    /// <summary>Without a record only the two hints are due; every other field keeps the scene's value.</summary>
    private void InitDefaultSettings()
    {
        _feature.data.isTutorial = true;
        _feature.data.isStatsTutorial = true;
    }

    /// <summary>The hero record as stored.</summary>
    public sealed class SaveData
    {
        public int currentCar;
        public int lastDistance;
        public int lastObstacles;
        public int lastEnemies;
        public bool isTutorial;
        public bool isStatsTutorial;
        public int bestDistance;
    }
}
