using GAME.Enemies.Code.Data;
using GAME.Enemies.Code.Settings;
using Platform.Scenes;

namespace GAME.Enemies.Code;

public sealed class EnemiesFeature : Component
{
    public EnemiesSettings settings;
    public EnemiesData data = new();
}
