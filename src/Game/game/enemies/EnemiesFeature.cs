using GAME.Enemies.Code.Data;
using GAME.Enemies.Code.Settings;
using Platform.Scenes;

namespace GAME.Enemies.Code;

public sealed class EnemiesFeature : Component
{
    public EnemiesSettings settings;
    public EnemiesData data = new();

    /// <summary>Made with the scene, so a reload starts with no bursts of the last one.</summary>
    public HitBursts bursts { get; } = new();
}
