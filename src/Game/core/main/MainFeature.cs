using CORE.Store;
using ENGINE;
using Platform.Scenes;

namespace CORE.Main;

public sealed class MainFeature : Component
{
    public MainSettings settings;
    public MainData data = new();

    /// <summary>The locator is filled here, so every start call of the scene can use it.</summary>
    protected override void Awake() => ServiceLocator.Init();

    public void ClearStoredData() => StoreUtility.Clear(settings.storeKey);

    public void ClearAllStoredData() => GameEngine.store.DeleteAll();
}
