using Platform.Animation;

namespace GAME.Enemies.Code.Settings;

/// <summary>How generated zombie groups look along the day's road.</summary>
public sealed class EnemiesSettings
{
    /// <summary>Tint of a newly generated group, by the day's progress from 0 to 1.</summary>
    public Gradient gradient;

    /// <summary>Uniform scale of a newly generated zombie, by the day's progress from 0 to 1.</summary>
    public AnimationCurve enemiesScale;
}
