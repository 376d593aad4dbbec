namespace GAME.Enemies.Code.Settings;

/// <summary>How generated zombie groups look along the day's road.</summary>
public sealed class EnemiesSettings;
