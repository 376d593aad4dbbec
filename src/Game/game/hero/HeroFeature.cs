using CORE.Store;
using GAME.Hero.Code.Data;
using GAME.Hero.Code.Refs;
using GAME.Hero.Code.Settings;
using ENGINE;
using Platform.Scenes;

namespace GAME.Hero.Code;

public sealed class HeroFeature : Component
{
    public HeroSettings settings;

    /// <summary>The car driven in this scene, once the day's set-up has placed it.</summary>
    public HeroRef reference;

    public HeroData data = new();

    /// <summary>A requested slow-down by the given amount.</summary>
    public Action<float> onSpeedDecrease;

    /// <summary>A speed-up's camera zoom is running.</summary>
    public bool isSpeedUp;

    public bool fuelTutorialShowed;

    public void ClearStoredData() => StoreUtility.Clear(settings.storeKey);

    public void ClearAllStoredData() => GameEngine.store.DeleteAll();
}
