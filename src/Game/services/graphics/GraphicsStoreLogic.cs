using CORE.Store;
using Platform.Rendering;

namespace SERVICES.Graphics;

/// <summary>
/// Loads and saves the quality choice, and puts the loaded one on the engine's picture unless
/// the launch was told a quality of its own: that one holds until the next launch, and the
/// saved choice is kept as it was.
/// </summary>
public sealed class GraphicsStoreLogic : StoreRecordLogic<GraphicsFeature, GraphicsStoreLogic.SaveData>
{
    public const string StoreKey = "graphics";

    private GraphicsFeature _feature;

    protected override void Awake() => Bind(out _, out _feature, Load, Save);

    /// <summary>The engine's quality for a choice: the one place the saved flag turns into a quality.</summary>
    public static GraphicsQuality QualityOf(GraphicsData data) => data.lowQuality ? GraphicsQuality.low : GraphicsQuality.high;

    private void Load()
    {
        LoadOrDefault(StoreKey, record => _feature.data.lowQuality = record.lowQuality, () => _feature.data.lowQuality = false);
        if (!engine.graphics.qualityFromHost) engine.graphics.quality = QualityOf(_feature.data);
    }

    private void Save() => StoreUtility.Save(StoreKey, new SaveData { lowQuality = _feature.data.lowQuality });

    /// <summary>The quality record as stored.</summary>
    public sealed class SaveData
    {
        public bool lowQuality;
    }
}
